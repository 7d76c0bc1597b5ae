/*
 * Builds the nodes of the heal button and wires them to the code that runs it. The labels and
 * nodes caught through out parameters go into a HealAllButtonRenderer, that renderer goes into the
 * controller, and both are attached to the returned node. All variants of the button's face are
 * built at once, and the renderer later shows or hides the parts that a state needs.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.BattleReport;

/// <summary>The button with its price on a tab above it, and its time on a plate to its left.</summary>
internal static class HealAllButtonLayout
{
    /// <summary>
    /// The two costs take 180 each, which makes 360, and a medium spacing is added on either side.
    /// </summary>
    public const float Width = 2 * HealAllButtonRenderer.CostWidth + 2 * Spacing.Medium;

    private const float TabHeight = 56;

    public static UiNode Build(out HealAllButtonController controller, WareDisplay wareDisplay, CoinDisplay coinDisplay)
    {
        // Caption, fast-forward icon and coin price share one centred row. The renderer shows
        // either the caption or the icon, and the price only when coins are asked for.
        var face = Ui.Row(
                Spacing.Medium,
                Theme.Heading(out var caption, TextKey("battlereport.healall")),
                Ui.Icon(out var icon, ButtonSize.Large.IconSize, Icons.FastForward),
                Theme.Amount(out var coins, Icons.Coin).As(out var coinPrice)
            )
            .Align(Anchor.Center)
            .Padding(Spacing.Medium, 0);
        // The background is a node of its own behind the row, so that the renderer can narrow it
        // to a single ware without moving the amounts. The row is aligned left for the same
        // reason, as a lone amount then stays above the part that remains.
        var costs = Ui.Node(
                "Costs",
                Ui.Draw(Theme.Lit(Colors.CharHealingLight, Theme.SmallCornerRadius)).Out(out Shape costsBackground),
                Ui.Row(
                        0,
                        Cost(out var money, Icons.Money).As(out var moneyPrice),
                        Cost(out var medicine, Icons.Medicine).As(out var medicinePrice)
                    )
                    .Align(Anchor.Left)
            )
            .Size(2 * HealAllButtonRenderer.CostWidth, TabHeight)
            .At(Anchor.Top, 0, TabHeight);
        // Anchored at the button's left edge but pivoted on its own right edge, so a longer time
        // makes the plate grow away from the button.
        var timePlate = Theme
            .Plate(Theme.Number(out var time))
            .At(Anchor.Left)
            .Pivot(Anchor.Right)
            .Offset(-Spacing.Medium, 0);
        var node = Ui.Node(
            "HealAll",
            costs,
            timePlate,
            Theme.RaisedButton(out var button, Colors.CharHealingDark, face).Named("HealAllButton")
        );
        var renderer = new HealAllButtonRenderer
        {
            healingButton = button,
            caption = caption,
            icon = icon,
            timeTx = timePlate,
            time = time,
            coinsTx = coinPrice,
            coins = coins,
            costsTx = costs,
            costsBg = costsBackground,
            moneyTx = moneyPrice,
            money = money,
            medicineTx = medicinePrice,
            medicine = medicine,
        };
        controller = new()
        {
            renderer = renderer,
            wareDisplay = wareDisplay,
            coinDisplay = coinDisplay,
        };
        return node.With(renderer, controller);
    }

    /// <summary>
    /// The fixed width has to match the renderer's CostWidth, by which the background is shortened
    /// when only one ware is due.
    /// </summary>
    private static UiNode Cost(out Label amount, Sprite ware) =>
        Theme
            .Amount(out amount, ware, Theme.SubheadingSize)
            .Outlined()
            .Align(Anchor.Center)
            .Width(HealAllButtonRenderer.CostWidth);
}
