/*
 * Answers which bike parts exist, which are owned or on offer, and what they cost, by joining the
 * constants with the player's garage. Items and decals sit in separate maps, and the part type of
 * an id decides which map is asked. The part lists are built on first read and kept for the life
 * of the model.
 */
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

/// <summary>Every bike part there is, and which of them the player owns.</summary>
public sealed class GarageModel(ConstantsServerModel constants, GarageServerModel garage)
{
    /// <summary>
    /// A common shape for items and decals, so that one filter serves both lists.
    /// </summary>
    public sealed record ConBikePart(
        int PartId,
        GameWire.ItemAvailability Availability,
        int StyleTokenPrice,
        BikePartSlot Slot
    );

    public IReadOnlyList<ConBikePart> ItemCons =>
        field ??= [
            .. constants.BikeItems.Values.Select(item => new ConBikePart(
                item.ItemId,
                item.Availability,
                item.StyleTokenPrice,
                item.Slot
            )),
        ];

    public IReadOnlyList<ConBikePart> DecalCons =>
        field ??= [
            .. constants.BikeDecals.Values.Select(decal => new ConBikePart(
                decal.DecalId,
                decal.Availability,
                decal.StyleTokenPrice,
                decal.Slot
            )),
        ];

    /// <summary>
    /// A part is owned if the garage lists it or its availability ranks above Start. For an id
    /// missing from the constants the comparison is with null and gives false, so only the garage
    /// counts.
    /// </summary>
    public bool IsPartOwned(int id) =>
        IsItem(id)
            ? garage.Items.ContainsKey(id)
                || constants.BikeItems.GetValueOrDefault(id)?.Availability > GameWire.ItemAvailability.Start
            : garage.Decals.ContainsKey(id)
                || constants.BikeDecals.GetValueOrDefault(id)?.Availability > GameWire.ItemAvailability.Start;

    public (List<ConBikePart> Items, List<ConBikePart> Decals) GetBuyableOrOwnedConParts(BikePartSlot slot)
    {
        return ([.. ItemCons.Where(IsOffered)], [.. DecalCons.Where(IsOffered)]);

        // Availability above Game puts a part on offer to everyone; any other part shows only if
        // owned.
        bool IsOffered(ConBikePart part) =>
            part.Slot == slot && (part.Availability > GameWire.ItemAvailability.Game || IsPartOwned(part.PartId));
    }

    /// <exception cref="KeyNotFoundException">A part is unknown: it has no price, which is not the same as being free.</exception>
    public int GetTotalPrice(IEnumerable<int> partIds) =>
        partIds.Sum(id =>
            IsItem(id) ? constants.BikeItems[id].StyleTokenPrice : constants.BikeDecals[id].StyleTokenPrice
        );

    private static bool IsItem(int id) => id.ToPartType() == PartType.Item;
}
