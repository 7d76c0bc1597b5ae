using Brask.Art;
using Brask.Shared;
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage.Panels;

internal static class HealingPanelLayout
{
    private const float BadgeSize = 56;
    private const float BarRowHeight = 64;

    /// <param name="healthBarRect">The bar that narrows while the side panel is open.</param>
    public static UiNode Build(out HealingPanel panel, out UiNode healthBarRect)
    {
        var healthRow = Ui.Node(
                "HealthShake",
                Ui.Row(
                    Spacing.Medium,
                    Ui.Node(
                            "HealthBadge",
                            Ui.Draw(Theme.Lit(Colors.CharHealingDark, BadgeSize / 2)),
                            Ui.Icon(Icons.Health, 36).At(Anchor.Center)
                        )
                        .Size(BadgeSize),
                    Ui.Column(
                            Spacing.Tiny,
                            Ui.Row(
                                Spacing.Small,
                                Theme.Subheading(TextKey("charpage.healing.health")),
                                Ui.Spacer(),
                                Theme.Number(out var health).FontSize(Theme.SubheadingSize).RightAligned()
                            ),
                            Theme
                                .HealthBar(out var bar)
                                .With(new Shine { Loops = true }, out var sweep)
                                .Width(CharPageTransitions.ClosedBarWidth - BadgeSize - Spacing.Medium)
                                .As(out healthBarRect)
                        )
                        .Grow()
                )
            )
            .Height(BarRowHeight)
            .With(new HorizontalShake(), out var shake);

        return Ui.Column(Spacing.Medium, healthRow, Button(out var button))
            .Named("HealingPanel")
            .With(
                new HealingPanel
                {
                    healingButton = button,
                    health = health,
                    healthBar = bar,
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
        var face = Ui.Stack(
            Theme.Title(out var caption, TextKey("charpage.healing.heal")).Centered(),
            Ui.Icon(out var skip, 64, Icons.Skip).At(Anchor.Center)
        );
        var button = Theme
            .RaisedButton(out var inner, Colors.CharHealingDark, face)
            .Named("HealButton")
            .Size(PriceLayout.ButtonWidth, PriceLayout.ButtonHeight)
            .At(Anchor.Right);
        var prices = Ui.Column(
                Spacing.Tiny,
                PriceLayout.Time(out var time),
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
                ),
                PriceLayout.Coins(out var coinBox, out var coins)
            )
            .Grow();
        return Ui.Row(Spacing.Medium, prices, Ui.Node("HealSlot", button).Width(PriceLayout.ButtonWidth))
            .Height(PriceLayout.ButtonHeight + 64)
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
