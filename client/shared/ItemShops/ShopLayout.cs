using Brask.Art;
using Brask.Core.ViewManagement;
using Brask.Shared.Avatar;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Shared.ItemShops;

/// <summary>The screen that the appearance shops share: the avatar in the yard, and a panel of tabbed tile lists.</summary>
public static class ShopLayout
{
    private const float PanelWidth = 820;
    private const int TilesPerRow = 3;
    private const float PictureSize = 184;

    /// <summary>The tick of the worn item stands out over its tile's top.</summary>
    private const float TickRoom = Spacing.Medium;

    /// <summary>The buy button stands beside the price, so that it hides nothing of the picture.</summary>
    private const float BuyButtonWidth = 108;

    private static readonly ButtonSize BuyButtonSize = ButtonSize.Small with { Height = 52, MinWidth = 0 };
    private static readonly Vector2 TileSize = new(240, 284 + TickRoom);

    /// <summary>What a concrete shop's controller is made of.</summary>
    public sealed record Parts(
        TopBar TopBar,
        AvatarController Avatar,
        Label TokenAmount,
        Label TokenDescription,
        IReadOnlyList<Tab> Tabs,
        IReadOnlyList<InfiniteShopScroller> Lists
    );

    /// <summary>One tab and the list that it shows.</summary>
    public sealed record Page(string Name, string CaptionKey, Sprite Icon);

    /// <param name="controller">Makes the shop's controller of the parts, which are handed out in the order of the pages.</param>
    /// <param name="extra">Goes between the tabs and the lists, such as the barber's colours.</param>
    public static Node Build<TView>(
        string titleKey,
        Page[] pages,
        Func<Parts, AShopController> controller,
        UiNode? extra = null
    )
        where TView : AView, new()
    {
        var viewName = typeof(TView).Name;
        var tabs = pages.Select(page => Theme.Tab(out _, TextKey(page.CaptionKey), page.Icon).Named($"{page.Name}Tab"));
        var tabRow = Theme.Tabs([.. tabs]);
        var lists = pages.Select(page => List().Named($"{page.Name}List")).ToArray();
        var tokens = Theme.Well(
            Ui.Row(
                    Spacing.Medium,
                    Theme.Body(out var description).Grow(),
                    Theme.Number(out var amount).RightAligned().Named("TokenAmount")
                )
                .Align(Anchor.Center)
        );

        var panel = Theme
            .Panel(
                "Wardrobe",
                Ui.Column(
                    Spacing.Medium,
                    [tabRow, .. extra is null ? [] : new[] { extra }, Ui.Node("Lists", lists).Grow(), tokens]
                )
            )
            .Padding(Spacing.Large)
            .Dock(Side.Right, PanelWidth)
            .Inset(top: Theme.HeaderHeight, right: Spacing.Margin, bottom: Spacing.Margin);

        var avatar = AvatarLayout.Build(out var avatarController, out var controls);
        var canvas = Ui.Canvas(
            viewName,
            controls.Inset(top: Theme.HeaderHeight, right: PanelWidth + Spacing.Margin),
            panel,
            TopBarLayout.Build(
                out var topBar,
                TopBarParts.Back | TopBarParts.Coins | TopBarParts.CoinButton | TopBarParts.Dealer,
                TextKey(titleKey)
            )
        );

        Parts parts = new(
            topBar,
            avatarController,
            amount,
            description,
            [.. tabRow.FindAllBelow<Tab>()],
            [.. lists.Select(list => list.Get<InfiniteShopScroller>())]
        );
        canvas.WithLast(controller(parts));
        return new Node(viewName).With(new TView()).Containing(avatar, canvas);
    }

    /// <summary>A swatch for a texture of hair, in the colour that creation shows for it.</summary>
    public static UiNode Swatch(string colorName, int textureId)
    {
        const float Size = 64;
        return Ui.Node($"{colorName}Dye")
            .Size(Size)
            .With(Theme.Edged(Colors.MappedAvatarItemColors[colorName], Theme.EdgeColor, Shape.Round))
            .Containing(Theme.SelectionMark(Shape.Round).As(out var mark))
            .Tappable(out var button)
            .With(
                new ColorSelectionButton
                {
                    button = button,
                    checkmark = mark,
                    assignedColorId = textureId,
                }
            );
    }

    private static UiNode List() =>
        Lists.Grid(new InfiniteShopScroller(), TilesPerRow, TileSize, () => new ShopScrollerEntryRow(), Tile);

    private static UiNode Tile()
    {
        var picture = Theme
            .Well(Ui.Draw(new TextureImage()).Out(out TextureImage image))
            .Padding(0)
            .Size(PictureSize)
            .At(Anchor.Center);
        var buy = Theme
            .ConfirmButton(out var buyButton, TextKey("shared.buy"), size: BuyButtonSize)
            .Named("BuyButton")
            .Width(BuyButtonWidth);
        var footer = Ui.Row(Spacing.Small, Theme.Subheading(out var name).Centered().Named("ItemName").Grow(), buy)
            .Align(Anchor.Center)
            .Height(BuyButtonSize.Height);
        var card = Theme
            .Card(
                Ui.Column(Spacing.Small, picture, footer),
                Theme.SelectionMark(Theme.CornerRadius).IgnorePointers().As(out var mark)
            )
            .Named("ShopItem")
            .Tappable(out var equipButton)
            .With(
                new ShopItem
                {
                    currentlyEquippedMark = mark,
                    equipButton = equipButton,
                    buyButton = buyButton,
                    nameText = name,
                    itemImage = image,
                }
            );
        return Ui.Node("Cell", card.Inset(top: TickRoom));
    }
}
