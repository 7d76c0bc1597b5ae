/*
 * Checks the order of parts in the garage shop: owned and unowned parts are sorted separately by
 * template id, then dealt out in turn with an owned one first.
 */
using Brask.Views.Customizer.Modes.Shop;

namespace Brask.Client.Tests.Customizer;

public class GarageShopTests
{
    [Fact]
    public void Owned_and_unowned_parts_take_turns_each_in_their_own_order()
    {
        // Part id -> template id. Owned: 11 and 13 share template 5, 12 has template 2. Unowned: 21 and 22 share
        // template 9 and keep their order, 23 has template 1.
        var templates = new Dictionary<int, int>
        {
            [13] = 5,
            [11] = 5,
            [12] = 2,
            [22] = 9,
            [21] = 9,
            [23] = 1,
        };
        CustomizerShopItemData[] items =
        [
            Part(13, owned: true),
            Part(22, owned: false),
            Part(11, owned: true),
            Part(21, owned: false),
            Part(12, owned: true),
            Part(23, owned: false),
        ];

        // Owned parts sort to 12, 11, 13 and unowned ones to 23, 22, 21. Equal templates differ:
        // 11 goes before 13 although it came later, while 22 and 21 stay as they came.
        var sorted = CustomizerShopController.SortItems(items, id => templates[id]);

        Assert.Equal([12, 23, 11, 22, 13, 21], sorted.Select(item => item.AppearanceId));
    }

    [Fact]
    public void The_longer_of_the_two_runs_on_alone()
    {
        // One owned part against two: 1 leads, 2 takes its turn, and 3 follows with no owned part
        // left.
        CustomizerShopItemData[] items = [Part(3, owned: false), Part(1, owned: true), Part(2, owned: false)];

        var sorted = CustomizerShopController.SortItems(items, id => id);

        Assert.Equal([1, 2, 3], sorted.Select(item => item.AppearanceId));
    }

    private static CustomizerShopItemData Part(int id, bool owned)
    {
        // Refresh sets the ownership, so it must run before the item is sorted.
        var data = new CustomizerShopItemData(id, 10, "Tank", () => { }, Promise.Resolved, Promise.Resolved);
        data.Refresh(owned, isEquipped: false, canBeEquipped: true, affordable: true);
        return data;
    }
}
