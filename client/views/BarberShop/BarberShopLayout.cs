/*
 * Builds the barber shop's screen on the layout that the item shops share. It adds a row of colour
 * swatches and hands the finished tabs, lists and swatch buttons to a new BarberShopController.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.ItemShops;
using Page = Brask.Shared.ItemShops.ShopLayout.Page;

namespace Brask.Views.BarberShop;

internal static class BarberShopLayout
{
    /// <summary>The textures of hair and beards, by the colour that creation shows for them.</summary>
    private static readonly (string Color, int TextureId)[] Dyes =
    [
        ("black", 1),
        ("brown", 2),
        ("blond", 3),
        ("red", 4),
        ("grey", 5),
    ];

    public static Node Build()
    {
        // The order counts: the controller below takes tabs and lists by index, 0 for hair, 1 for
        // beard and 2 for make-up. All three are built for either gender, and the controller hides
        // the one that does not fit.
        Page[] pages =
        [
            new("Hair", "barbershop.tab.hair", Icons.Hair),
            new("Beard", "barbershop.tab.beard", Icons.Beard),
            new("Makeup", "barbershop.tab.makeup", Icons.Makeup),
        ];
        // Made into an array because it is used twice, in the row and for the controller's
        // buttons; a lazy query would build a second set of nodes.
        UiNode[] swatches = [.. Dyes.Select(dye => ShopLayout.Swatch(dye.Color, dye.TextureId))];
        var colors = Theme
            .Well(
                Ui.Row(Spacing.Medium, [Theme.Subheading(TextKey("barbershop.haircolor")).Grow(), .. swatches])
                    .Align(Anchor.Center)
            )
            .Padding(Spacing.Medium, Spacing.Small);
        return ShopLayout.Build<BarberShopView>(
            "barbershop.viewtitle",
            pages,
            parts => new BarberShopController
            {
                avatarController = parts.Avatar,
                tokenAmount = parts.TokenAmount,
                tokenDescription = parts.TokenDescription,
                topBar = parts.TopBar,
                hairTab = parts.Tabs[0],
                beardTab = parts.Tabs[1],
                makeupTab = parts.Tabs[2],
                hairScroller = parts.Lists[0],
                beardScroller = parts.Lists[1],
                makeUpScroller = parts.Lists[2],
                hairColorButtons = [.. swatches.Select(swatch => swatch.Get<ColorSelectionButton>())],
            },
            colors
        );
    }
}
