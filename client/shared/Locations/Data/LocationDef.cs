/*
 * Ties a battle location's numeric id to a scene name; the catalog key comes from the id alone, so
 * equal ids give equal keys.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Locations.Data;

/// <summary>Which scene shows a battle location.</summary>
public sealed class LocationDef : ICatalogItem
{
    public required int LocationId { get; init; }
    public required string SceneName { get; init; }

    public static string GetCatalogKeyStatic(int locationId) => CatalogUtility.NumberKey(locationId);

    public string GetCatalogKey() => GetCatalogKeyStatic(LocationId);
}
