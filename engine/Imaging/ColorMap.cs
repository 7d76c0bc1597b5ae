using SkiaSharp;

namespace Brask.Engine;

/// <summary>A recolouring that leaves alpha alone: each channel is a weighted sum of red, green and blue, plus an offset.</summary>
internal readonly record struct ColorMap(Vector3 Red, Vector3 Green, Vector3 Blue, Vector3 Offset)
{
    public static readonly ColorMap Identity = new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero);

    private static readonly Vector3 Brightness = new(0.299f, 0.587f, 0.114f);

    public static ColorMap Greyscale(float amount) =>
        new(
            Vector3.Lerp(Vector3.UnitX, Brightness, amount),
            Vector3.Lerp(Vector3.UnitY, Brightness, amount),
            Vector3.Lerp(Vector3.UnitZ, Brightness, amount),
            Vector3.Zero
        );

    /// <summary>Black becomes one colour and white another, with the shades in between.</summary>
    public static ColorMap TwoColor(Color dark, Color light) =>
        new(
            Brightness * (light.R - dark.R),
            Brightness * (light.G - dark.G),
            Brightness * (light.B - dark.B),
            Channels(dark)
        );

    /// <summary>This map with its result multiplied by a colour.</summary>
    public ColorMap Times(Color tint) => new(Red * tint.R, Green * tint.G, Blue * tint.B, Offset * Channels(tint));

    public Color Apply(Color color)
    {
        var source = Channels(color);
        var result =
            new Vector3(Vector3.Dot(Red, source), Vector3.Dot(Green, source), Vector3.Dot(Blue, source)) + Offset;
        return new Color(result.X, result.Y, result.Z, color.A);
    }

    public SKColorFilter ToFilter()
    {
        var gains = new Color(Red.X, Green.Y, Blue.Z);
        if (this == Identity.Times(gains))
        {
            // A plain tint needs no matrix, nor the division by alpha that comes with one.
            return SKColorFilter.CreateBlendMode(gains.ToSkia(), SKBlendMode.Modulate);
        }
        // csharpier-ignore
        ReadOnlySpan<float> rows =
        [
            Red.X, Red.Y, Red.Z, 0, Offset.X,
            Green.X, Green.Y, Green.Z, 0, Offset.Y,
            Blue.X, Blue.Y, Blue.Z, 0, Offset.Z,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(rows);
    }

    private static Vector3 Channels(Color color) => new(color.R, color.G, color.B);
}
