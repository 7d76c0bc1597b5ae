using SkiaSharp;

namespace Brask.Engine;

/// <summary>The recolourings that the painter and the UI renderer share.</summary>
internal static class ColorFilters
{
    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    public static SKColorFilter Tint(Color tint) => SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);

    /// <summary>Maps brightness to a colour between two: black becomes <paramref name="dark"/>, white <paramref name="light"/>.</summary>
    public static SKColorFilter TwoColor(Color dark, Color light)
    {
        var red = Luma * (light.R - dark.R);
        var green = Luma * (light.G - dark.G);
        var blue = Luma * (light.B - dark.B);
        return Matrix(red, green, blue, new Vector3(dark.R, dark.G, dark.B));
    }

    /// <summary>Takes the given share of the colour out, then multiplies by a tint.</summary>
    public static SKColorFilter Greyscale(float amount, Color tint) =>
        Matrix(
            Vector3.Lerp(Vector3.UnitX, Luma, amount) * tint.R,
            Vector3.Lerp(Vector3.UnitY, Luma, amount) * tint.G,
            Vector3.Lerp(Vector3.UnitZ, Luma, amount) * tint.B,
            Vector3.Zero
        );

    private static SKColorFilter Matrix(Vector3 red, Vector3 green, Vector3 blue, Vector3 offset)
    {
        // csharpier-ignore
        ReadOnlySpan<float> rows =
        [
            red.X, red.Y, red.Z, 0, offset.X,
            green.X, green.Y, green.Z, 0, offset.Y,
            blue.X, blue.Y, blue.Z, 0, offset.Z,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(rows);
    }
}
