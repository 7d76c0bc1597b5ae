using SkiaSharp;

namespace Brask.Engine;

/// <summary>
/// The canvas that the UI is drawn on, and the one paint it is drawn with. Drawing happens in a node's own space with
/// y turned down, as Skia has it. Whatever a paint needs is cached by value, so a settled screen allocates nothing.
/// </summary>
internal sealed class Pen(GpuDevice device) : IDisposable
{
    private const int CacheSize = 512;

    private readonly SKPaint _paint = new();
    private readonly RecentCache<ColorMap, SKColorFilter> _filters = new(CacheSize, map => map.ToFilter(), Free);
    private readonly RecentCache<Ramp, SKShader> _ramps = new(CacheSize, ramp => ramp.ToShader(), Free);
    private readonly RecentCache<float, SKMaskFilter> _blurs = new(
        CacheSize,
        radius => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius / 2),
        Free
    );
    private SKMatrix _matrix;

    public GpuDevice Device => device;
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Where the pen is, for a nested drawing to put it back.</summary>
    public (SKCanvas Canvas, SKMatrix Matrix) State
    {
        get => (Canvas, _matrix);
        set => (Canvas, _matrix) = value;
    }

    /// <summary>Whether the node's axes run along the screen's.</summary>
    public bool IsUpright => _matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    /// <summary>Pixels for each unit of an upright node.</summary>
    public float PixelScale => MathF.Abs(_matrix.ScaleY);

    /// <summary>A rect of a node's own space, as Skia sees it.</summary>
    public static SKRect Flip(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    public static void Free(IDisposable native) => native.Dispose();

    public void Place(in SKMatrix matrix)
    {
        _matrix = matrix;
        Canvas.SetMatrix(in matrix);
    }

    /// <summary>Moves the edges of an upright rect to whole pixels, which keeps thin lines crisp and neighbours seamless.</summary>
    public SKRect Snap(SKRect rect) =>
        IsUpright
            ? new SKRect(
                Snap(rect.Left, _matrix.ScaleX, _matrix.TransX),
                Snap(rect.Top, _matrix.ScaleY, _matrix.TransY),
                Snap(rect.Right, _matrix.ScaleX, _matrix.TransX),
                Snap(rect.Bottom, _matrix.ScaleY, _matrix.TransY)
            )
            : rect;

    /// <summary>A line width in whole pixels, one at least.</summary>
    public float SnapWidth(float width) =>
        IsUpright ? MathF.Max(1, MathF.Round(width * PixelScale)) / PixelScale : width;

    public SKPaint Flat(Color color, bool smooth = true)
    {
        _paint.Reset();
        _paint.IsAntialias = smooth;
        _paint.Color = color.ToSkia();
        return _paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Flat(color);
        _paint.IsStroke = true;
        _paint.StrokeWidth = width;
        return _paint;
    }

    public SKPaint Blurred(Color color, float radius)
    {
        Flat(color);
        _paint.MaskFilter = radius > 0 ? _blurs[radius] : null;
        return _paint;
    }

    /// <summary>The alpha stays out of the gradient, so that a fade makes no new one every frame.</summary>
    public SKPaint Gradient(Ramp ramp, float alpha, bool smooth = true)
    {
        Flat(Color.White.WithAlpha(alpha), smooth);
        _paint.Shader = _ramps[ramp];
        return _paint;
    }

    public SKPaint ForPicture(in Ink ink, bool smooth)
    {
        Flat(Color.White.WithAlpha(ink.Alpha), smooth);
        var map = ink.Map;
        _paint.ColorFilter = map == ColorMap.Identity ? null : _filters[map];
        return _paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _filters.Dispose();
        _ramps.Dispose();
        _blurs.Dispose();
    }

    private static float Snap(float value, float scale, float offset) =>
        (MathF.Floor(value * scale + offset + 0.5f) - offset) / scale;
}
