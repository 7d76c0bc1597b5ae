/*
 * Holds the items of one slot as a catalog source, named after that slot.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Bikes.Data;

public sealed class BikeItemDefCollection(ProfileWire.BikePartSlot bikeSlot, IEnumerable<BikeItemDef> items)
    : ACatalogSource<BikeItemDef>(GetBundleNameStatic(bikeSlot), items)
{
    public const string BundlePrefix = "bikeitems";

    /// <summary>
    /// SlotBar gives "bikeitemsslotbar".
    /// </summary>
    public static string GetBundleNameStatic(ProfileWire.BikePartSlot slot) =>
        $"{BundlePrefix}{slot}".ToLowerInvariant();

    /// <summary>
    /// Throws when no item has the id.
    /// </summary>
    public BikeItemDef GetBikePartDefById(int id) => Items.First(part => part.Id == id);
}
