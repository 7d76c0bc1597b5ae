/*
 * Describes one colour a group can choose, keyed by its number. The display name is not stored but
 * looked up from the id: id 3 reads the text group.color.3.
 */
using Brask.Core.Catalogs;
using Brask.Core.Utilities;

namespace Brask.Shared.Groups.Data;

public sealed class GroupColorDef : ICatalogItem
{
    public required int Id { get; init; }
    public required Color Color { get; init; }
    public string LocalizedName => Localizer.Get($"group.color.{Id}");

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    public override string ToString() => GetCatalogKey();
}
