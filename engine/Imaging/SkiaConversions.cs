/*
 * Translates the engine's colours, points, rectangles and blends into Skia's types, and colours
 * back. Only SourceRect turns y over; the other conversions keep coordinates as they are.
 */
using SkiaSharp;

namespace Brask.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKBlendMode ToSkia(this PaintBlend blend) =>
        blend switch
        {
            PaintBlend.Multiply => SKBlendMode.Multiply,
            PaintBlend.Add => SKBlendMode.Plus,
            PaintBlend.Inside => SKBlendMode.SrcATop,
            PaintBlend.Behind => SKBlendMode.DstOver,
            PaintBlend.Erase => SKBlendMode.DstOut,
            _ => SKBlendMode.SrcOver,
        };

    /// <summary>The sprite's region counted from the top left of its texture, as Skia counts.</summary>
    public static SKRect SourceRect(this Sprite sprite)
    {
        var region = sprite.Region;
        // A region with Y 10 and height 20 in a texture 100 high starts 70 rows from the top.
        return SKRect.Create(region.X, sprite.Texture.Height - region.Y - region.Height, region.Width, region.Height);
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte, so 0.5 gives 128; the clamp holds
    /// channels above 1 at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
