/*
 * Offers the class definitions as one named bundle; GetClass searches them in order and gives null
 * for a class that has none.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Character.Data;

public sealed class CharClassDefCollection(IEnumerable<CharClassDef> classes)
    : ACatalogSource<CharClassDef>(BundleName, classes)
{
    public const string BundleName = "classes";

    public static string GetBundleNameStatic() => BundleName;

    public CharClassDef? GetClass(GameWire.CharClass charClass) =>
        Items.FirstOrDefault(item => item.CharClass == charClass);
}
