using SkiaSharp;

namespace Brask.Engine;

/// <summary>What a <see cref="Painter"/> fills or strokes with: a colour, which converts by itself, or a gradient.</summary>
public sealed record Brush
{
    private readonly Color _color = Color.White;
    private readonly Func<SKShader>? _gradient;

    private Brush(Color color) => _color = color;

    private Brush(Func<SKShader> gradient) => _gradient = gradient;

    /// <summary>How far the edge is blurred, in pixels: for glows, shadows and airbrushed skin.</summary>
    public float Softness { get; init; }
    public PaintBlend Blend { get; init; }

    public static implicit operator Brush(Color color) => new(color);

    public static Brush Solid(Color color) => new(color);

    /// <summary>Evenly spaced colours from one point to another.</summary>
    public static Brush Linear(Vector2 from, Vector2 to, params Color[] colors) =>
        new(() => SKShader.CreateLinearGradient(from.ToSkia(), to.ToSkia(), ToSkia(colors), SKShaderTileMode.Clamp));

    /// <summary>Evenly spaced colours from a centre outwards.</summary>
    public static Brush Radial(Vector2 center, float radius, params Color[] colors) =>
        new(() => SKShader.CreateRadialGradient(center.ToSkia(), radius, ToSkia(colors), SKShaderTileMode.Clamp));

    internal SKPaint ToPaint(float strokeWidth = 0)
    {
        using var shader = _gradient?.Invoke();
        using var blur = Softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness / 2) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = _color.ToSkia(),
            Shader = shader,
            MaskFilter = blur,
            BlendMode = Blend.ToSkia(),
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, color => color.ToSkia());
}
