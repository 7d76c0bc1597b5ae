/*
 * Ties a character class to its icon and is catalogued under the enum's number, so the key can be
 * had from the class alone.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Character.Data;

public sealed class CharClassDef : ICatalogItem
{
    public required Recipe<Sprite> icon;

    public required GameWire.CharClass CharClass { get; init; }

    public Sprite Icon => icon.Value;

    public static string GetCatalogKeyStatic(GameWire.CharClass charClass) => CatalogUtility.NumberKey((int)charClass);

    public string GetCatalogKey() => GetCatalogKeyStatic(CharClass);
}
