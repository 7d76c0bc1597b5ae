/*
 * Makes a new Skia shader at each call; clamping carries the end colours on past Start and End.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>A straight gradient between two colours.</summary>
internal readonly record struct Ramp(Vector2 Start, Vector2 End, Color StartColor, Color EndColor)
{
    public SKShader ToShader() =>
        SKShader.CreateLinearGradient(
            Start.ToSkia(),
            End.ToSkia(),
            [StartColor.ToSkia(), EndColor.ToSkia()],
            SKShaderTileMode.Clamp
        );
}
