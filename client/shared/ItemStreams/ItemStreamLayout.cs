/*
 * Builds the node trees that the icon streams and floating amounts are made of. Build makes the
 * canvas with its ItemStreamUI, and gives it the icons, the amount template and the curve from
 * storage share to icon count. The template is made from AmountDisplay, which WorldAmountDisplay
 * reuses, scaled, on a world-space canvas.
 */
using Brask.Art;
using Brask.Bootstrap;

namespace Brask.Shared.ItemStreams;

public static class ItemStreamLayout
{
    private const float IconSize = 88;
    private const float Rise = 140;

    public static UiNode Build() =>
        Ui.Canvas("ItemStreams")
            .Set((Canvas canvas) => canvas.SortOrder = BootstrapSorting.ItemStreams)
            .IgnorePointers()
            .As(out var container)
            .With(
                new ItemStreamUI
                {
                    streamContainer = container,
                    moneyIcon = Flying(Icons.Money),
                    materialIcon = Flying(Icons.Material),
                    medicineIcon = Flying(Icons.Medicine),
                    munitionIcon = Flying(Icons.Munition),
                    coinIcon = Flying(Icons.Coin),
                    styleTokenIcon = Flying(Icons.StyleToken),
                    weaponScrapsIcon = Flying(Icons.Scraps),
                    amountDisplay = new(AmountDisplay),
                    waresCountCurve = Curve.Polyline((0, 2), (0.05f, 5), (0.3f, 9), (1, 12)),
                }
            );

    /// <summary>A <see cref="WareAmountDisplay"/> for a canvas.</summary>
    public static UiNode AmountDisplay()
    {
        const float Lifetime = WareAmountDisplay.Lifetime;
        var text = Theme
            .Number(out var amount)
            .FontSize(Theme.TitleSize)
            .Centered()
            .Outlined()
            .Size(400, 80)
            .Fading(out var fader);
        // Over the 2 s lifetime the text rises 140 units, pops from 0.4 to full scale in the first
        // 0.25 s, and fades from 0.7 * 2 = 1.4 s on, so that it has faded out by the time
        // WareAmountDisplay removes the node.
        var rising = Clip.Once("Rise")
            .Drive<float>(height => text.AnchoredPosition = new Vector2(0, height), (0, 0), (Lifetime, Rise, Ease.Out))
            .Scale(text, (0, 0.4f), (0.25f, 1, Ease.Overshoot))
            .Drive<float>(alpha => fader.Alpha = alpha, (0.7f * Lifetime, 1), (Lifetime, 0));
        // The text starts inactive and stays hidden until WareAmountDisplay.SetData has filled it
        // and switched it on.
        return Ui.Node("WareAmount", text.Inactive())
            .Size(0)
            .Floating()
            .With(
                new ClipPlayer { Clip = rising, PlaysWhenEnabled = true },
                new WareAmountDisplay { amountTxt = amount }
            );
    }

    /// <summary>A <see cref="WareAmountDisplay"/> for the world, whose digits are about this many metres high.</summary>
    public static UiNode WorldAmountDisplay(float height) =>
        AmountDisplay()
            .ScaledBy(height / Theme.TitleSize)
            .With(new Canvas(CanvasKind.WorldSpace) { ReceivesPointers = false });

    private static StreamIcon Flying(Sprite sprite) => new(sprite, new Vector2(IconSize));
}
