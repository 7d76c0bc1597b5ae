/*
 * Creates the one avatar of an account, dresses it, sells it clothes and changes its traits. The
 * look and the traits live on the crew member that Crews holds, while the wardrobe table records
 * which items the account owns. Requests name appearance ids, but ownership is kept by item id, so
 * ids are converted on the way. Items that are available to everybody are never stored, and Owns
 * lets them through by their availability.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Characters;
using Brask.Server.Payment;
using Generated.Quarrin.Game;

namespace Brask.Server.Characters;

/// <summary>The player's own character: its creation, its traits, and the wardrobe that dresses it.</summary>
internal sealed class Avatars(Realm realm) : Module(realm)
{
    private readonly Table<CharacterWire.WardrobeServerModel> _wardrobes =
        realm.Store.AccountTable<CharacterWire.WardrobeServerModel>("character.wardrobes");

    public CharacterWire.WardrobeServerModel WardrobeOf(string accountId) => _wardrobes.Get(accountId);

    public void Create(string accountId, IList<int> appearanceIds)
    {
        Require.That(Get<Crews>().FindAvatar(accountId) is null, "there is an avatar already");
        Require.Valid(appearanceIds.Count > 0, "the look is empty");
        // The first id decides the gender, and ItemsOf then refuses the look if another id
        // disagrees.
        var gender = AppearanceId.GenderOf(appearanceIds[0]);
        var items = ItemsOf(appearanceIds, gender);
        // ItemsOf has already refused two items for one slot, so a count of 2 can only be one head
        // and one body.
        Require.Valid(
            items.Count(item => item.Slot is AppearanceSlot.Head or AppearanceSlot.Body) == 2,
            "the look lacks a head or a body"
        );

        // Mesh 0 is what the client's default looks are made of, whether or not creation offers it.
        Require.That(
            items.All(item =>
                item.Availability >= ItemAvailability.Start || item is { Mesh: 0, Availability: ItemAvailability.Shop }
            ),
            "not offered to a new avatar"
        );
        // Starts from the standard outfit in the chosen gender, so slots that the player did not
        // name are still dressed.
        var appearance = (Cast.Avatar.Outfit with { Gender = gender }).ToAppearance(weaponAppearanceId: 0);
        foreach (var id in appearanceIds)
            appearance.Wear(id);
        Get<Crews>().AddAvatar(accountId, appearance);
        // Has to follow AddAvatar, because it reads the look back from the avatar in the crew.
        AddWornItems(accountId);
    }

    /// <summary>Whatever the avatar wears, it owns.</summary>
    public void AddWornItems(string accountId)
    {
        var appearance = Get<Crews>().RequireAvatar(accountId).Appearance;
        // Goes through all slots, so pieces of the standard outfit are recorded as well as the
        // chosen ones.
        AddItems(
            accountId,
            Enum.GetValues<AppearanceSlot>().Select(slot => AppearanceId.ToItemId(appearance.WornIn(slot)))
        );
    }

    /// <summary>Leaves out what is cut for the other gender, and what everybody has anyway.</summary>
    public void AddItems(string accountId, IEnumerable<int> itemIds)
    {
        // Null as long as there is no avatar; items of either gender are then kept.
        var gender = Get<Crews>().FindAvatar(accountId)?.Appearance.Gender;
        foreach (var itemId in itemIds.Where(itemId => gender is null || AppearanceId.GenderOf(itemId) == gender))
        {
            // An unknown id gives null, fails the pattern and is passed over. Items are stored by
            // id, so adding one twice leaves a single entry.
            if (Wardrobe.FindByItemId(itemId) is { Availability: not ItemAvailability.Always })
                WardrobeOf(accountId).Items[itemId] = new() { ItemId = itemId };
        }
    }

    public void Buy(string accountId, IList<int> ids, int offered)
    {
        Require.Valid(ids.Count > 0, "nothing to buy");
        var gender = Get<Crews>().RequireAvatar(accountId).Appearance.Gender;
        var price = 0;
        foreach (var itemId in ids.Select(AppearanceId.ToItemId))
        {
            var item = Wardrobe.FindByItemId(itemId);
            Require.Valid(item is not null && AppearanceId.GenderOf(itemId) == gender, "no such item for this avatar");
            Require.That(item.Availability >= ItemAvailability.Shop, "not for sale");
            Require.That(!Owns(accountId, item, gender), "already owned");
            // Added at once, so that the same item named again in this order is caught by the
            // ownership check above.
            AddItems(accountId, [itemId]);
            price += item.Price;
        }
        // The price is summed up here from the wardrobe's own figures; the client's offer is only
        // handed on beside it.
        Get<Wallets>().PayStyleTokens(accountId, price, offered);
    }

    public void Wear(string accountId, IList<int> appearanceIds)
    {
        Require.Valid(appearanceIds.Count > 0, "nothing to wear");
        var appearance = Get<Crews>().RequireAvatar(accountId).Appearance;
        // The whole list is checked before anything is put on, so a single item that is not owned
        // leaves the look unchanged.
        Require.That(
            ItemsOf(appearanceIds, appearance.Gender).All(item => Owns(accountId, item, appearance.Gender)),
            "not owned"
        );
        foreach (var id in appearanceIds)
            appearance.Wear(id);
    }

    public void SetTraits(string accountId, uint flags, int offered)
    {
        var avatar = Get<Crews>().RequireAvatar(accountId);
        var chosen = Traits.All.Where(trait => (flags & (uint)trait.Flag) != 0).ToList();
        var kinds = Traits.All.Select(trait => trait.Kind).Distinct();
        // The sum catches bits that belong to no trait, and the sequence catches a kind that is
        // missing or doubled. Say flags 1 and 2 are of one kind and 4 of another: 5 passes, 7 has
        // the first kind twice, and 13 sums to only 5. The comparison is by order, so it needs
        // Traits.All to keep the traits of a kind together.
        Require.Valid(
            chosen.Sum(trait => (uint)trait.Flag) == flags && chosen.Select(trait => trait.Kind).SequenceEqual(kinds),
            "an avatar has one trait of each kind"
        );
        // Stands before the payment, so nobody pays for a choice that changes nothing.
        Require.That(flags != avatar.TraitFlags, "these are its traits already");
        Get<Wallets>().PayCoins(accountId, CharacterConstants.TraitChangeCoins, offered);
        avatar.TraitFlags = flags;
    }

    private bool Owns(string accountId, WardrobeItem item, Gender gender) =>
        item.Availability == ItemAvailability.Always || WardrobeOf(accountId).Items.ContainsKey(item.ItemId(gender));

    private static List<WardrobeItem> ItemsOf(IList<int> appearanceIds, Gender gender)
    {
        // The gender is checked for the whole list first, then unknown ids, then doubled slots.
        // The result keeps the order of the ids.
        Require.Valid(appearanceIds.All(id => AppearanceId.GenderOf(id) == gender), "cut for another gender");
        List<WardrobeItem> items =
        [
            .. appearanceIds.Select(id => Wardrobe.FindByAppearanceId(id) ?? throw Refusal.Invalid("no such item")),
        ];
        Require.Valid(items.DistinctBy(item => item.Slot).Count() == items.Count, "two items for one slot");
        return items;
    }
}
