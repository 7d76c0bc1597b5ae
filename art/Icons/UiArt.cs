namespace Brask.Art;

/// <summary>Plain white pictures that the interface tints.</summary>
public static class UiArt
{
    private const int Size = 256;
    private const float Radius = Size / 2f;

    private static readonly Vector2 Middle = new(Radius);

    /// <summary>Lit from above.</summary>
    public static Sprite BarFill { get; } =
        Sprite.Painted(
            4,
            32,
            painter =>
                painter.Fill(
                    painter.Bounds,
                    Brush.Linear(Vector2.Zero, new(0, painter.Height), Color.White, Color.White.Shaded(0.68f))
                )
        );

    public static Sprite Disc { get; } = Round(painter => painter.Fill(Figure.Circle(Middle, Radius - 2), Color.White));

    public static Sprite Ring { get; } =
        Round(painter => painter.Stroke(Figure.Circle(Middle, Radius - 16), Color.White, 28));

    /// <summary>A soft light, to put behind something precious.</summary>
    public static Sprite Glow { get; } = Round(painter => painter.Fill(painter.Bounds, FadingOutwards()));

    /// <summary>Beams from the middle, to turn slowly behind a reward.</summary>
    public static Sprite Rays { get; } = Round(PaintRays);

    /// <summary>Clear in the middle and solid in the corners, to stretch over a whole screen.</summary>
    public static Sprite Vignette { get; } = Round(PaintVignette);

    private static Sprite Round(Action<Painter> paint) => Sprite.Painted(Size, Size, paint);

    private static Brush FadingOutwards() =>
        Brush.Radial(Middle, Radius, Color.White, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0));

    private static void PaintVignette(Painter painter)
    {
        var clear = Color.White.WithAlpha(0);
        painter.Fill(
            painter.Bounds,
            Brush.Radial(Middle, Radius * 1.4f, clear, clear, Color.White.WithAlpha(0.3f), Color.White)
        );
    }

    private static void PaintRays(Painter painter)
    {
        const int Count = 14;
        static Vector2 Rim(float beam) =>
            Middle + Size * new Vector2(MathF.Cos(beam * MathF.Tau / Count), MathF.Sin(beam * MathF.Tau / Count));
        for (var beam = 0; beam < Count; beam++)
        {
            painter.Fill(Figure.Polygon(Middle, Rim(beam), Rim(beam + 0.45f)), FadingOutwards());
        }
    }
}
