using Brask.Art;
using Brask.Shared;
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage.Panels;

/// <summary>The pieces that the training and healing buttons share: a time, a price in wares and one in coins.</summary>
internal static class PriceLayout
{
    public const float CostWidth = 180;
    public const float PriceHeight = 56;
    public const float ButtonWidth = 264;
    public const float ButtonHeight = 104;

    public const float BadgeSize = 56;

    /// <summary>The time and the price in coins over the price in wares, beside the button.</summary>
    public static UiNode Prices(out Label time, out UiNode coinBox, out Label coins, UiNode wares) =>
        Ui.Column(
                Spacing.Small,
                Ui.Row(
                        Spacing.Small,
                        Theme.Number(out time).FontSize(Theme.SubheadingSize).Grow(),
                        Coins(out coinBox, out coins)
                    )
                    .Height(PriceHeight),
                wares
            )
            .Grow()
            .At(Anchor.Center);

    /// <summary>Room for a value's badge beside its box.</summary>
    public const float BadgeRoom = BadgeSize + Spacing.Medium;

    /// <summary>
    /// A value with its badge, name and bar. The box beside the badge is what the side panel narrows; the badge and
    /// the box shake together, in a slot of their own.
    /// </summary>
    public static UiNode BarBox(
        string name,
        UiNode badge,
        Caption title,
        out Label value,
        UiNode bar,
        out UiNode box,
        out HorizontalShake shake,
        UiNode? below = null
    )
    {
        var values = Ui.Column(
                Spacing.Tiny,
                [
                    Ui.Row(
                            Spacing.Small,
                            Theme.Subheading(title).FontSize(Theme.NoteSize),
                            Ui.Spacer(),
                            Theme.Number(out value).FontSize(Theme.NoteSize).RightAligned()
                        )
                        .Height(30),
                    bar,
                    .. below is null ? Array.Empty<UiNode>() : [below],
                ]
            )
            .Size(CharPageTransitions.ClosedBarWidth, CharPageTransitions.BarHeight)
            .At(Anchor.Left, BadgeRoom, 0)
            .As(out box);
        var shaking = Ui.Node("Shaking", badge.Size(BadgeSize).At(Anchor.Left), values)
            .With(new HorizontalShake(), out shake);
        return Ui.Node(name, shaking).Height(CharPageTransitions.BarHeight);
    }

    /// <summary>Two wares side by side on one tinted background, which its owner shrinks to a single one.</summary>
    public static UiNode Wares(
        out UiNode costs,
        out UiNode background,
        out Graphic tint,
        out UiNode left,
        out Label leftAmount,
        Sprite leftIcon,
        out UiNode right,
        out Label rightAmount,
        Sprite rightIcon
    )
    {
        var shape = Theme.Edged(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.7f), Theme.SmallCornerRadius);
        return Ui.Node(
                "Costs",
                Ui.Draw(shape).Named("CostsBackground").As(out background).Out(out tint),
                Ware(out leftAmount, leftIcon).Dock(Side.Left, CostWidth).As(out left),
                Ware(out rightAmount, rightIcon).Dock(Side.Right, CostWidth).As(out right)
            )
            .Size(2 * CostWidth, PriceHeight)
            .At(Anchor.Left)
            .As(out costs);
    }

    public static UiNode Coins(out UiNode box, out Label price) =>
        Ware(out price, Icons.Coin)
            .Named("CoinPrice")
            .Set((Label label) => label.Color = Colors.CoinsTextEnabled)
            .Size(CostWidth, PriceHeight)
            .With(Theme.Lit(Colors.PaymentDark, Theme.SmallCornerRadius))
            .As(out box);

    private static UiNode Ware(out Label amount, Sprite icon) =>
        Theme.Amount(out amount, icon, Theme.SubheadingSize).Padding(Spacing.Medium, 0);
}
