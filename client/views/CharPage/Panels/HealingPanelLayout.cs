/*
 * Builds the node tree of the healing panel and connects it to the components that drive it. Build
 * makes the health row, puts the button row from Button below it and attaches a HealingPanel;
 * Button makes the face and the prices and attaches a HealingPanelButton. The builder calls hand
 * out their parts as out variables, which then fill the required fields, so each part must be
 * built before the component that takes it.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Views.CharPage.Panels;

internal static class HealingPanelLayout
{
    /// <param name="healthBarRect">The bar that narrows while the side panel is open.</param>
    public static UiNode Build(out HealingPanel panel, out UiNode healthBarRect)
    {
        // Half the badge's size as corner radius, 28 for a badge of 56, makes the square a circle.
        var badge = Ui.Node(
            "HealthBadge",
            Ui.Draw(Theme.Lit(Colors.CharHealingDark, PriceLayout.BadgeSize / 2)),
            Ui.Icon(Icons.Health, 36).At(Anchor.Center)
        );
        var bar = Theme.HealthBar(out var healthBar).With(new Shine { Loops = true }, out var sweep);
        var healthRow = PriceLayout.BarBox(
            "HealthShake",
            badge,
            TextKey("charpage.healing.health"),
            out var health,
            bar,
            out healthBarRect,
            out var shake
        );

        // The gradient is read with the health as a share from 0 to 1: 0 gives the negative
        // colour, 0.5 yellow and 1 green, and 0.75 lies between yellow and green.
        return Ui.Column(Spacing.Small, healthRow, Button(out var button))
            .Named("HealingPanel")
            .With(
                new HealingPanel
                {
                    healingButton = button,
                    health = health,
                    healthBar = healthBar,
                    healthBarLightSweep = sweep,
                    healthGradient = Gradient.Of(
                        (0, Colors.DefaultNegative),
                        (0.5f, Colors.DefaultYellow),
                        (1, Colors.DefaultGreen)
                    ),
                    healthShake = shake,
                },
                out panel
            );
    }

    private static UiNode Button(out HealingPanelButton healingButton)
    {
        // Caption and skip icon are stacked on the same spot; HealingPanelButton shows one at a
        // time.
        var face = Ui.Stack(
            Theme.Title(out var caption, TextKey("charpage.healing.heal")).Centered(),
            Ui.Icon(out var skip, 64, Icons.Skip).At(Anchor.Center)
        );
        var button = Theme
            .RaisedButton(out var inner, Colors.CharHealingDark, face)
            .Named("HealButton")
            .Size(PriceLayout.ButtonWidth, PriceLayout.ButtonHeight)
            .At(Anchor.Right);
        // Money must stay on the left and medicine on the right, because HealingPanelButton
        // shortens the background from the right when there is no medicine.
        var prices = PriceLayout.Prices(
            out var time,
            out var coinBox,
            out var coins,
            PriceLayout.Wares(
                out var costs,
                out var background,
                out var tint,
                out var moneyRow,
                out var money,
                Icons.Money,
                out var medicineRow,
                out var medicine,
                Icons.Medicine
            )
        );
        // High enough for the two price rows and the gap between them. The slot has the button's
        // own width, so the prices get the rest of the row.
        return Ui.Row(Spacing.Medium, prices, Ui.Node("HealSlot", button).Width(PriceLayout.ButtonWidth))
            .Height(2 * PriceLayout.PriceHeight + Spacing.Small)
            .With(
                new HealingPanelButton
                {
                    healingButton = inner,
                    caption = caption,
                    icon = skip,
                    time = time,
                    coinsTx = coinBox,
                    coins = coins,
                    costsTx = costs,
                    costsBgTx = background,
                    costsBg = tint,
                    moneyTx = moneyRow,
                    money = money,
                    medicineTx = medicineRow,
                    medicine = medicine,
                },
                out healingButton
            );
    }
}
