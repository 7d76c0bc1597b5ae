/*
 * Describes the tattoo shop's four pages and lets ShopLayout build the screen from them.
 * ShopLayout hands the built parts to the lambda, which makes the controller out of them.
 */
using Brask.Art;
using Brask.Shared.ItemShops;
using Page = Brask.Shared.ItemShops.ShopLayout.Page;

namespace Brask.Views.TattooShop;

internal static class TattooShopLayout
{
    public static Node Build()
    {
        // The order counts: the controller picks tabs and lists by index, so Glasses as the third
        // page is Tabs[2] and Lists[2]. Whoever moves or inserts a page must change the indexes
        // below too.
        Page[] pages =
        [
            new("Tattoo", "tattooshop.tab.tattoo", Icons.Tattoo),
            new("Accessories", "tattooshop.tab.accessories", Icons.Accessories),
            new("Glasses", "tattooshop.tab.glasses", Icons.Glasses),
            new("Vest", "tattooshop.tab.vest", Icons.Vest),
        ];
        return ShopLayout.Build<TattooShopView>(
            "tattooshop.viewtitle",
            pages,
            parts => new TattooShopController
            {
                avatarController = parts.Avatar,
                tokenAmount = parts.TokenAmount,
                tokenDescription = parts.TokenDescription,
                topBar = parts.TopBar,
                tattooTab = parts.Tabs[0],
                accessoriesTab = parts.Tabs[1],
                glassesTab = parts.Tabs[2],
                vestTab = parts.Tabs[3],
                tattooScroller = parts.Lists[0],
                accessoriesScroller = parts.Lists[1],
                glassesScroller = parts.Lists[2],
                vestScroller = parts.Lists[3],
            }
        );
    }
}
