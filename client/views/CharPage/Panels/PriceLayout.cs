using Brask.Art;
using Brask.Shared;

namespace Brask.Views.CharPage.Panels;

/// <summary>The pieces that the training and healing buttons share: a time, a price in wares and one in coins.</summary>
internal static class PriceLayout
{
    public const float CostWidth = 180;
    public const float PriceHeight = 56;
    public const float ButtonWidth = 264;
    public const float ButtonHeight = 104;

    public static UiNode Time(out Label time) => Theme.Number(out time).FontSize(Theme.SubheadingSize).Height(40);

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
        var shape = Theme.Edged(Color.White.Shaded(0.35f), Color.White.WithAlpha(0.6f), Theme.SmallCornerRadius);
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
            .At(Anchor.Left)
            .With(Theme.Lit(Colors.PaymentDark, Theme.SmallCornerRadius))
            .As(out box);

    private static UiNode Ware(out Label amount, Sprite icon) =>
        Theme.Amount(out amount, icon, Theme.SubheadingSize).Padding(Spacing.Medium, 0);
}
