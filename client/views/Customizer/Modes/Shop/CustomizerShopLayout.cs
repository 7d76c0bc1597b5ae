/*
 * Builds the parts panel as a node tree and hands its pieces to a CustomizerShopController. Build
 * makes the tabs, the token row and two lists; List pairs a headline with a grid, and the grid
 * makes its tiles through Tile. The panel starts hidden inside a dock that carries the controller,
 * so the controller's own node stays active while the panel is switched on and off.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Customizer.Modes.Shop;

/// <summary>The parts panel at the right edge: two tabs, the tokens in hand, and a grid of tiles.</summary>
internal static class CustomizerShopLayout
{
    public const float PanelWidth = 720;
    private const int TilesPerRow = 3;
    /// <summary>
    /// Three cells take 3 × 212 = 636 of the panel's 720, which leaves 84 for the gaps and the
    /// padding; a wider cell or a fourth column needs a wider panel.
    /// </summary>
    private static readonly Vector2 CellSize = new(212, 276);
    private const float PictureHeight = 150;
    private const float BuyButtonWidth = 96;
    /// <summary>
    /// A minimum width of 0 lets the button shrink to BuyButtonWidth, and the height also sets that
    /// of the tile's footer.
    /// </summary>
    private static readonly ButtonSize BuyButtonSize = ButtonSize.Small with { Height = 48, MinWidth = 0 };

    public static UiNode Build(out CustomizerShopController controller)
    {
        // Both tabs are built without a caption; their labels go to the controller as partTabLabel
        // and decalTabLabel.
        var tabs = Theme.Tabs(
            Theme.Tab(out var partTab, default, Icons.BikePart).Named("PartTab").Out(out Label partLabel),
            Theme.Tab(out var decalTab, default, Icons.Paint).Named("DecalTab").Out(out Label decalLabel)
        );
        var tokens = Ui.Row(
                Spacing.Small,
                // The caption brings the token's own sprite.
                Theme.Number(out var tokenAmount),
                Theme.Note(out var tokenDescription).Grow()
            )
            .Named("Tokens");
        var (partHeadline, parts) = List(out var partScroller);
        var (decalHeadline, decals) = List(out var decalScroller);

        // The decal headline and grid both start hidden, so the parts list has the column to
        // itself at first.
        var panel = Theme
            .Panel(
                "ShopContent",
                Ui.Column(
                    Spacing.Medium,
                    tabs,
                    tokens,
                    Theme.Divider(),
                    partHeadline,
                    parts,
                    decalHeadline.Inactive(),
                    decals.Inactive()
                )
            )
            .Padding(Spacing.Large)
            .Inactive();
        // The same panel node is shopContent and the transitions' contentRtx, so what slides is
        // also what gets switched on and off.
        controller = new CustomizerShopController
        {
            shopContent = panel,
            transitions = new CustomizerShopTransitions { contentRtx = panel },
            tokenAmount = tokenAmount,
            tokenDescription = tokenDescription,
            fallbackIcon = Icons.BikePart,
            partTab = partTab,
            decalTab = decalTab,
            partTabLabel = partLabel,
            decalTabLabel = decalLabel,
            partScroller = partScroller,
            decalScroller = decalScroller,
        };
        // The panel slides within a dock of its own, and rests at its origin.
        return Ui.Node("ShopDock", panel).Width(PanelWidth).Dock(Side.Right, PanelWidth).With(controller);
    }

    /// <summary>
    /// The headline label goes into the scroller, which writes the first item's category on it. The
    /// headline node is returned beside the grid because it is not a child of it, and the caller
    /// has to place both.
    /// </summary>
    private static (UiNode Headline, UiNode Grid) List(out CustomizerShopScroller scroller)
    {
        var headline = Theme.Subheading(out var headlineLabel).Named("Headline");
        scroller = new CustomizerShopScroller { headline = headlineLabel };
        var grid = Lists.Grid(
            scroller,
            TilesPerRow,
            CellSize,
            () => new CustomizerScrollerEntryRow(),
            Tile,
            Spacing.Small
        );
        return (headline, grid.Grow());
    }

    /// <summary>
    /// Makes an empty tile for the grid; its content arrives later through
    /// CustomizerShopItem.Render.
    /// </summary>
    private static UiNode Tile()
    {
        var picture = Theme
            .Well(Ui.Picture(out var preview).Set((TextureImage image) => image.BlocksPointers = false))
            .Padding(Spacing.Tiny)
            .Height(PictureHeight)
            .Set((Shape shape) => shape.Fill = Theme.MutedColor.Shaded(0.85f));
        // The veil and the mark float over the card and ignore pointers, so they take no room in
        // the column and a covered tile can still be tapped.
        var veil = Ui.Node(
                "NotEquippable",
                Ui.Box(Theme.SunkenColor.WithAlpha(0.7f), Theme.CornerRadius),
                Ui.Icon(Icons.Blocked, 72).Tinted(Theme.MutedColor).At(Anchor.Center, 0, 30)
            )
            .Floating()
            .IgnorePointers();
        var mark = Theme.SelectionMark(Theme.CornerRadius).Named("Equipped").Floating().IgnorePointers();
        // The list clips at its top edge, so the tick sits within the tile's corner, where the first row keeps it whole.
        ((UiNode)mark.FindNamed("Tick")!).At(Anchor.TopRight, -Spacing.Tiny, -Spacing.Tiny);
        // The buy button stands beside the price: over it, it would hide what the part costs.
        var buy = Theme
            .ConfirmButton(out var buyButton, TextKey("shared.buy"), size: BuyButtonSize)
            .Named("BuyButton")
            .Width(BuyButtonWidth);
        // The footer's height is fixed to the button's, so the tile keeps its layout when Render
        // hides the button.
        var footer = Ui.Row(Spacing.Small, Theme.Subheading(out var name).Centered().Grow(), buy)
            .Align(Anchor.Center)
            .Height(BuyButtonSize.Height);
        var card = Theme
            .Card(
                Ui.Column(Spacing.Tiny, Theme.Note(out var category).Ellipsis().Centered(), picture, footer),
                veil,
                mark
            )
            .Named("PartTile");
        return card.With(
            new CustomizerShopItem
            {
                currentlyEquippedMark = mark,
                notEquippableOverlay = veil,
                previewIcon = preview,
                buyButton = buyButton,
                nameText = name,
                categoryLabel = category,
            }
        );
    }
}
