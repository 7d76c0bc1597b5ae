/*
 * Sells bike parts for style tokens and mounts owned parts on the player's bike. Both requests
 * turn ids into catalogue parts through Item and Decal, which refuse unknown ids. Buy checks the
 * whole list, pays through Wallets, and then adds the parts to Garages. Mount writes the finished
 * bike into PlayerProfiles, where the garage model picks it up.
 */
using Brask.GameData.Bikes;
using Brask.Server.Payment;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Profiles;

/// <summary>Buying bike parts and mounting them.</summary>
internal sealed class Customizer(Realm realm) : Module(realm)
{
    /// <summary>A player has one bike.</summary>
    public const int BikeId = 1;

    /// <summary>
    /// Stands for an empty decal slot when mounting. Items have no such value, so each slot needs a
    /// real item.
    /// </summary>
    private const int NoDecal = 0;

    private Garages Garages => Get<Garages>();

    public BuyBikePartsResult Buy(string accountId, BuyBikePartsRequest request)
    {
        List<IBikePart> parts = [.. request.ItemIds.Select(Item), .. request.DecalIds.Select(Decal)];
        Require.Valid(parts.Count > 0, "there is nothing to buy");
        // The same id finds the same catalogue part, so a repeat shows up here. It would otherwise
        // be paid for twice, though the garage holds one entry per id.
        Require.Valid(parts.Distinct().Count() == parts.Count, "a part is listed twice");
        foreach (var part in parts)
        {
            // Parts that are available to everybody count as owned, so they are turned down here
            // too.
            Require.That(!Garages.Owns(accountId, part), $"part {part.Id} is already owned");
            Require.That(part.Availability >= GameWire.ItemAvailability.Shop, $"part {part.Id} is not for sale");
        }

        // The price is summed from the catalogue; the request's tokens are what the player agreed
        // to. Paying comes before adding, so a refused payment leaves the garage unchanged.
        Get<Wallets>().PayStyleTokens(accountId, parts.Sum(part => part.Price), request.StyleTokens);
        Garages.Add(accountId, request.ItemIds, request.DecalIds);
        return new BuyBikePartsResult();
    }

    public SetBikePartsResult Mount(string accountId, SetBikePartsRequest request)
    {
        Require.Valid(request.BikeId == BikeId, "no such bike");
        // The lists are indexed by the slot's number below, so a shorter one would run out of
        // range.
        Require.Valid(
            request.ItemIds.Count == BikeCatalog.Slots.Count && request.DecalIds.Count == BikeCatalog.Slots.Count,
            "a bike takes one item and one decal id per slot"
        );

        // The bike is assigned after all slots have passed. If one part is refused, the exception
        // leaves the old bike in place.
        Get<PlayerProfiles>()[accountId].Bike = BikeCatalog.Assemble(slot =>
        {
            var (itemId, decalId) = (request.ItemIds[(int)slot], request.DecalIds[(int)slot]);
            RequireMountable(accountId, Item(itemId), slot);
            if (decalId != NoDecal)
                RequireMountable(accountId, Decal(decalId), slot);
            return (itemId, decalId);
        });
        return new SetBikePartsResult();
    }

    private void RequireMountable(string accountId, IBikePart part, BikePartSlot slot)
    {
        Require.Valid(part.Slot == slot, $"part {part.Id} does not fit {slot}");
        Require.That(Garages.Owns(accountId, part), $"part {part.Id} is not owned");
    }

    private static BikeItem Item(int id) =>
        BikeCatalog.Items.FirstOrDefault(item => item.Id == id) ?? throw Refusal.Invalid($"no item {id}");

    private static BikeDecal Decal(int id) =>
        BikeCatalog.Decals.FirstOrDefault(decal => decal.Id == id) ?? throw Refusal.Invalid($"no decal {id}");
}
