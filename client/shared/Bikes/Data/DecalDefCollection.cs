/*
 * Holds the decals of one bike slot, under a lower-case bundle name made from the prefix and the
 * slot.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Bikes.Data;

public sealed class DecalDefCollection(ProfileWire.BikePartSlot bikeSlot, IEnumerable<DecalDef> items)
    : ACatalogSource<DecalDef>(GetBundleNameStatic(bikeSlot), items)
{
    public const string BundlePrefix = "bikedecals";

    public static string GetBundleNameStatic(ProfileWire.BikePartSlot slot) =>
        $"{BundlePrefix}{slot}".ToLowerInvariant();

    /// <summary>
    /// Throws when no decal has this id.
    /// </summary>
    public DecalDef GetBikePartDefById(int id) => Items.First(part => part.Id == id);
}
