/*
 * Checks that the item shop's sorting lets owned and unowned items alternate, owned first, each
 * group in ascending id order. Each case gives mesh ids, which Item turns into shop items that
 * differ in mesh and ownership.
 */
using Brask.Core.Services.Character;
using Brask.Shared.Character.Data;
using Brask.Shared.ItemShops;
using AppearanceItem = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.AppearanceItem;

namespace Brask.Client.Tests.Shops;

public class ShopSortTests
{
    /// <summary>
    /// Each row holds owned ids, unowned ids and the expected result. In the third, the owned ones
    /// sort to 4, 6, 9; 8 goes after 4, and the rest follow once the unowned run out.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Lists =>
        new()
        {
            { [5, 7], [1, 2, 3], [5, 1, 7, 2, 3] },
            { [], [3, 1, 2], [1, 2, 3] },
            { [9, 4, 6], [8], [4, 8, 6, 9] },
            { [], [], [] },
        };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Owned_and_unowned_items_take_turns_each_in_the_order_of_their_ids(
        int[] available,
        int[] unavailable,
        int[] expected
    )
    {
        var items = available.Select(id => Item(id, true)).Concat(unavailable.Select(id => Item(id, false)));

        Assert.Equal(expected, AShopController.SortItems(items).Select(item => item.AppearanceId.ToMeshId()));
    }

    /// <summary>A pair of glasses, known by its mesh.</summary>
    private static ShopItemData Item(int mesh, bool available) =>
        new(
            new AppearanceItemDef
            {
                Gender = GameWire.Gender.Male,
                Slot = GameWire.AppearanceSlot.Glasses,
                MeshId = mesh,
                TextureId = 1,
            },
            new AppearanceItem(),
            available,
            equipped: false,
            affordable: true,
            () => { },
            Promise.Resolved,
            null
        );
}
