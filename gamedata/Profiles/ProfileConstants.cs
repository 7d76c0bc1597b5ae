/*
 * Assembles the profile constants for the client from the name rules, the fame track and the bike
 * catalogue.
 */
using Brask.GameData.Bikes;
using Generated.Quarrin.Services.Profile;

namespace Brask.GameData.Profiles;

public static class ProfileConstants
{
    /// <summary>
    /// Each call builds a new model, but the fame levels in it are the shared objects of
    /// FameLevels.All, so treat them as read-only.
    /// </summary>
    public static ConstantsServerModel Build()
    {
        var constants = new ConstantsServerModel
        {
            MinNameLength = NameRules.Player.MinLength,
            MaxNameLength = NameRules.Player.MaxLength,
            NameRegex = NameRules.Pattern,
            DefaultBike = BikeCatalog.DefaultBike(),
            PreviewBike = BikeCatalog.DefaultBike(),
            FameLevels = { FameLevels.All },
        };
        // Assigning by key means that a repeated id replaces the earlier item without an error.
        foreach (var item in BikeCatalog.Items)
        {
            // An item and its part share one id.
            constants.BikeItems[item.Id] = new()
            {
                ItemId = item.Id,
                PartId = item.Id,
                Slot = item.Slot,
                Availability = item.Availability,
                StyleTokenPrice = item.Price,
            };
        }
        // Decals have their own map, so a decal may carry the same id as an item.
        foreach (var decal in BikeCatalog.Decals)
        {
            constants.BikeDecals[decal.Id] = new()
            {
                DecalId = decal.Id,
                Slot = decal.Slot,
                Availability = decal.Availability,
                StyleTokenPrice = decal.Price,
            };
        }
        return constants;
    }
}
