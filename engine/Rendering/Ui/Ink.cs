namespace Brask.Engine;

/// <summary>What happens to the colours of one graphic: its effect, then its own colour, then the fading of its groups.</summary>
internal readonly record struct Ink(ColorMap Effect, Color Tint)
{
    public static readonly Ink Plain = new(ColorMap.Identity, Color.White);

    public ColorMap Map => Effect.Times(Tint);
    public float Alpha => Tint.A;

    public static Ink Of(Graphic graphic, float groupAlpha) =>
        new(
            graphic.Effect switch
            {
                Greyscale greyscale => ColorMap.Greyscale(Maths.Clamp01(greyscale.Amount)),
                TwoColorTint tint => ColorMap.TwoColor(tint.Background, tint.Foreground),
                TwoColorBackdrop backdrop => ColorMap.TwoColor(backdrop.Primary, backdrop.Secondary),
                _ => ColorMap.Identity,
            },
            graphic.Color.WithAlpha(graphic.Alpha * groupAlpha)
        );

    public Color Apply(Color color) => Effect.Apply(color) * Tint;
}
