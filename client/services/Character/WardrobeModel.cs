/*
 * Combines the constants' catalogue of appearance items with the player's wardrobe to tell what is
 * owned, what it costs and what can be bought or rewarded. Appearance ids name a single colour and
 * item ids a catalogue entry; ToItemId leads from the first to the second. Queries that return an
 * IEnumerable are lazy, so each enumeration filters the catalogue again.
 */
using Generated.Quarrin.Game;
using AppearanceItem = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.AppearanceItem;

namespace Brask.Core.Services.Character;

/// <summary>Which clothes, hair styles and tattoos the player owns or may get. Lists keep the constants' order.</summary>
public sealed class WardrobeModel(
    CharacterWire.ConstantsServerModel constants,
    CharacterWire.WardrobeServerModel wardrobe
)
{
    /// <summary>Whether the player may wear the item without buying it.</summary>
    public bool IsItemAvailable(int itemId) =>
        wardrobe.Items.ContainsKey(itemId) || constants.AppearanceItems[itemId].Availability == ItemAvailability.Always;

    /// <summary>
    /// A hair id ending in 703 is priced as the item ending in 700. Each id counts on its own, so
    /// duplicates add up, and one outside the catalogue throws.
    /// </summary>
    public int GetTotalPrice(IEnumerable<int> appearanceIds) =>
        appearanceIds.Sum(id => constants.AppearanceItems[id.ToItemId()].StyleTokenPrice);

    /// <summary>
    /// Ownership is checked by item, but the ids come back as they were given, colour included.
    /// </summary>
    public int[] GetNotOwnedIds(IEnumerable<int> appearanceIds) =>
        [.. appearanceIds.Where(id => !IsItemAvailable(id.ToItemId()))];

    /// <summary>
    /// IntersectBy yields an item once even if itemIds repeats it, and skips ids without a match.
    /// Items with availability Always are left out.
    /// </summary>
    public IEnumerable<AppearanceItem> GetRewardableConItems(Gender gender, IEnumerable<int> itemIds) =>
        constants
            .AppearanceItems.Values.Where(item =>
                item.Gender == gender
                && item.Availability is ItemAvailability.Game or ItemAvailability.Shop or ItemAvailability.Start
            )
            .IntersectBy(itemIds, item => item.ItemId);

    /// <summary>
    /// Throws InvalidOperationException if the item is unknown, of another gender or not
    /// rewardable.
    /// </summary>
    public AppearanceItem GetRewardableConItem(Gender gender, int itemId) =>
        GetRewardableConItems(gender, [itemId]).First();

    /// <summary>
    /// Relies on the numeric order of ItemAvailability, as GetAppearanceIds does, so renumbering
    /// its values changes the result.
    /// </summary>
    public IEnumerable<AppearanceItem> GetBuyableConItems(Gender gender, AppearanceSlot slot) =>
        ItemsOf(gender, slot).Where(item => item.Availability > ItemAvailability.Game);

    public IEnumerable<AppearanceItem> GetItemsInPossession(Gender gender, AppearanceSlot slot) =>
        ItemsOf(gender, slot).Where(item => IsItemAvailable(item.ItemId));

    /// <summary>
    /// Buyable items come first, then the possessed ones not yet listed; an item that is both
    /// appears once.
    /// </summary>
    public IEnumerable<AppearanceItem> GetBuyableAndItemsInPossession(Gender gender, AppearanceSlot slot) =>
        GetBuyableConItems(gender, slot).UnionBy(GetItemsInPossession(gender, slot), item => item.ItemId);

    /// <summary>Every colour of the items that are at least as easy to get as <paramref name="availability"/>.</summary>
    public IEnumerable<int> GetAppearanceIds(Gender gender, AppearanceSlot slot, ItemAvailability availability) =>
        ItemsOf(gender, slot).Where(item => item.Availability >= availability).SelectMany(item => item.AppearanceIds);

    public IEnumerable<int> GetAvailableAppearanceIds(Gender gender, AppearanceSlot slot) =>
        GetAppearanceIds(gender, slot, ItemAvailability.Always);

    public IEnumerable<int> GetStartAppearanceIds(Gender gender, AppearanceSlot slot) =>
        GetAppearanceIds(gender, slot, ItemAvailability.Start);

    private IEnumerable<AppearanceItem> ItemsOf(Gender gender, AppearanceSlot slot) =>
        constants.AppearanceItems.Values.Where(item => item.Gender == gender && item.Slot == slot);
}
