/*
 * Supplies the battle locations as a catalog source and finds one by its id.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Locations.Data;

public sealed class LocationDefCollection(IEnumerable<LocationDef> locations)
    : ACatalogSource<LocationDef>(BundleName, locations)
{
    public const string BundleName = "locations";

    public static string GetBundleNameStatic() => BundleName;

    /// <summary>
    /// An unknown id falls back to the first location instead of null, so the collection must hold
    /// at least one.
    /// </summary>
    public LocationDef GetLocationDef(int locationId) =>
        Items.FirstOrDefault(location => location.LocationId == locationId) ?? Items[0];
}
