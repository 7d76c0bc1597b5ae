/*
 * Builds the upgrade panel's node tree and returns its UpgradePanel through an out parameter.
 * Build puts a heading above two rows, one made by Instant and one by Upgrade, and each row
 * carries the component that drives it. The out variables are filled while the tree is being put
 * together, so a component is created only after the nodes it refers to. Cost and CoinPrice make
 * the cells in which amounts are shown.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Views.BuildingDetails;

internal static class UpgradePanelLayout
{
    public const float WideButtonWidth = 296;
    /// <summary>
    /// Equals the amount by which UpgradePanelButton.SingleCostBgOffset shortens the costs
    /// background; change both or the background no longer ends at the first cell.
    /// </summary>
    private const float CostWidth = 165;
    private const float PriceHeight = 56;

    /// <summary>The narrow form fits the costs and the button into a page beside another screen's content.</summary>
    public const float NarrowButtonWidth = 240;

    /// <summary>
    /// Both rows get the same buttonWidth, which keeps the two buttons equally wide.
    /// </summary>
    public static UiNode Build(out UpgradePanel panel, float buttonWidth = WideButtonWidth) =>
        Ui.Column(
                Spacing.Medium,
                Theme.SectionHeading(out var heading),
                Instant(out var instant, buttonWidth).Padding(bottom: Spacing.Small),
                Upgrade(out var upgrade, buttonWidth)
            )
            .Named("UpgradePanel")
            .With(
                new UpgradePanel
                {
                    heading = heading,
                    upgradeButton = upgrade,
                    coinContent = instant,
                },
                out panel
            );

    private static UiNode Instant(out InstantUpgradeButton instant, float buttonWidth)
    {
        // One effect object is shared by both icons and the price, so the component can grey all
        // of them by changing a single Amount.
        var grey = new Greyscale { Amount = 0 };
        UiNode Greyable(UiNode node) => node.Set((Image image) => image.Effect = grey);
        UiNode Flat(UiNode text) => text.Set((Label label) => label.Underlay = default);

        // The level label gets no text here; it is handed to the component as levelUpText.
        var face = Ui.Row(
                Spacing.Tiny,
                Greyable(Ui.Icon(Icons.Flash, 40).Tinted(Colors.PaymentDark)),
                Flat(Theme.Subheading(out var caption, TextKey("buildings.instant"))),
                Ui.Gap(Spacing.Small),
                Greyable(Ui.Icon(Icons.ArrowUp, 28).Tinted(Colors.PaymentDark)),
                Flat(Theme.Subheading(out var level))
            )
            .Align(Anchor.Center);
        var row = Ui.Row(
            Spacing.Medium,
            Greyable(CoinPrice(out var price)).Out(out Graphic background),
            Ui.Spacer(),
            Theme
                .RaisedButton(out var button, Colors.PaymentBright.Shaded(0.85f), face)
                .Named("InstantButton")
                .Size(buttonWidth, ButtonSize.Small.Height)
        );
        button.SetDisabledColor(Colors.BtnDisabled);
        return row.With(
            new InstantUpgradeButton
            {
                instantButton = button,
                instantText = caption,
                levelUpText = level,
                coinTextInstant = price,
                coinBackgroundInstant = background,
                greyscale = grey,
            },
            out instant
        );
    }

    private static UiNode Upgrade(out UpgradePanelButton upgrade, float buttonWidth)
    {
        // Kept in a variable because it is both drawn behind the costs and handed over as costsBg,
        // which EnableCosts recolours and shortens.
        var tint = Theme.Edged(Color.White.Shaded(0.4f), Color.White, Theme.SmallCornerRadius);
        // Two cells of 165 make a box 330 wide, money on the left and the second ware on the
        // right. The right cell starts without an icon, since EnableCosts picks the sprite from
        // the ware.
        var costs = Ui.Node(
                "Costs",
                Ui.Draw(tint),
                Cost(out var money, Icons.Money).Dock(Side.Left, CostWidth),
                Cost(out var second, null).Dock(Side.Right, CostWidth).Out(out Image secondIcon).As(out var secondWare)
            )
            .Size(2 * CostWidth, PriceHeight)
            .At(Anchor.Left);
        // The three lie on top of each other in the button; UpgradePanelButton.EnableButton leaves
        // one of them visible.
        var face = Ui.Stack(
            Theme.Title(out var caption).Centered(),
            Ui.Icon(out var skip, 72, Icons.Skip).At(Anchor.Center),
            Ui.Icon(out var done, 72, Icons.Check).At(Anchor.Center)
        );
        // Costs and coin box both belong to the column below the time, but the Render methods show
        // at most one of them: costs for an offer, coins while an upgrade is running.
        return Ui.Row(
                Spacing.Medium,
                Ui.Column(
                        0,
                        Theme.Number(out var time).FontSize(36),
                        costs,
                        CoinPrice(out var coins).At(Anchor.Left).As(out var coinBox)
                    )
                    .Grow(),
                Theme
                    .RaisedButton(out var button, Colors.BuildingUpgrade, face)
                    .Named("UpgradeButton")
                    .Size(buttonWidth, 104)
            )
            .With(
                new UpgradePanelButton
                {
                    upgradeButton = button,
                    caption = caption,
                    iconSkip = skip,
                    iconUpgradeComplete = done,
                    time = time,
                    coinsRtx = coinBox,
                    coins = coins,
                    costsTx = costs,
                    costsBg = tint,
                    money = money,
                    secondWareTx = secondWare,
                    secondWareText = second,
                    secondWareIcon = secondIcon,
                },
                out upgrade
            );
    }

    /// <summary>
    /// A null icon is allowed for a cell whose picture is set later.
    /// </summary>
    private static UiNode Cost(out Label amount, Sprite? icon) =>
        Theme.Amount(out amount, icon, 36).Padding(Spacing.Medium, 0);

    /// <summary>
    /// The width is only a starting value for the upgrade row, where WritePrice fits the box to
    /// each price.
    /// </summary>
    private static UiNode CoinPrice(out Label price) =>
        Cost(out price, Icons.Coin)
            .Named("Price")
            .Set((Label label) => label.Color = Colors.CoinsTextEnabled)
            .Size(UpgradePanelButton.CoinContainerMinWidth, PriceHeight)
            .With(Theme.Lit(Colors.PaymentDark, Theme.SmallCornerRadius));
}
