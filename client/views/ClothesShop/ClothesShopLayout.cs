/*
 * Lists the clothes shop's four pages and leaves the building to ShopLayout.Build, whose finished
 * parts the callback puts into a ClothesShopController.
 */
using Brask.Art;
using Brask.Shared.ItemShops;
using Page = Brask.Shared.ItemShops.ShopLayout.Page;

namespace Brask.Views.ClothesShop;

internal static class ClothesShopLayout
{
    public static Node Build()
    {
        // The order counts: the callback reads parts.Tabs and parts.Lists by position, so 0 is the
        // torso and 3 the feet. Moving a page here means changing its index in both places there.
        Page[] pages =
        [
            new("Torso", "clothesshop.tab.torso", Icons.AvatarItem),
            new("Legs", "clothesshop.tab.legs", Icons.Legs),
            new("Hands", "clothesshop.tab.hands", Icons.Hands),
            new("Feet", "clothesshop.tab.feet", Icons.Feet),
        ];
        return ShopLayout.Build<ClothesShopView>(
            "clothesshop.viewtitle",
            pages,
            parts => new ClothesShopController
            {
                avatarController = parts.Avatar,
                tokenAmount = parts.TokenAmount,
                tokenDescription = parts.TokenDescription,
                topBar = parts.TopBar,
                torsoTab = parts.Tabs[0],
                legsTab = parts.Tabs[1],
                handsTab = parts.Tabs[2],
                feetTab = parts.Tabs[3],
                torsoScroller = parts.Lists[0],
                legsScroller = parts.Lists[1],
                handsScroller = parts.Lists[2],
                feetScroller = parts.Lists[3],
            }
        );
    }
}
