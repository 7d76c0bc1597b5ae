using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Brask.Engine;

/// <summary>
/// Draws shapes, text, sprites and SVG into a texture on the CPU. Like SVG, and unlike the UI, it counts pixels from
/// the top left with y down.
/// </summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKBitmap _pixels;
    private readonly SKCanvas _canvas;

    // Painting off the main thread: no other texture's state may be touched.
    private readonly bool _isAside;

    // Each texture that this painting draws, made into an image once: a painting that stamps one icon many times
    // would otherwise copy it, and off the main thread paint it again, for every stamp.
    private Dictionary<Texture, SKImage>? _images;

    // Off the main thread, every texture drawn at any depth, since each is painted again here from its own painting.
    private readonly List<Texture>? _drawnAside;

    private Painter(SKBitmap pixels, SKCanvas canvas, bool isAside = false, List<Texture>? drawnAside = null)
    {
        _pixels = pixels;
        _canvas = canvas;
        _isAside = isAside;
        _drawnAside = drawnAside;
    }

    public int Width => _pixels.Width;
    public int Height => _pixels.Height;
    public Rect Bounds => new(0, 0, Width, Height);

    public void Clear(Color color) => _canvas.Clear(color.ToSkia());

    public void Fill(Rect rect, Brush brush) => Fill(Figure.Box(rect), brush);

    public void Fill(Figure figure, Brush brush) => Stroke(figure, brush, width: 0);

    public void Stroke(Figure figure, Brush brush, float width)
    {
        using var path = figure.ToPath();
        using var paint = brush.ToPaint(width);
        _canvas.DrawPath(path, paint);
    }

    /// <summary>Writes one line, with the middle of its capitals at the height of the point.</summary>
    public void Text(string text, Vector2 point, Lettering lettering)
    {
        var line = new LetteredLine(text, lettering, lettering.MaxWidth);
        var start = point.X - line.Width * lettering.Anchor;
        line.Draw(_canvas, distance => (new SKPoint(start + distance, point.Y), new SKPoint(1, 0)));
    }

    /// <summary>Writes one line with the middle of its capitals on a curve, smaller if the curve is too short.</summary>
    public void TextAlong(string text, Figure curve, Lettering lettering)
    {
        using var path = curve.ToPath();
        using var measure = new SKPathMeasure(path);
        var line = new LetteredLine(text, lettering, MathF.Min(lettering.MaxWidth, measure.Length));
        var start = (measure.Length - line.Width) * lettering.Anchor;
        line.Draw(_canvas, distance => (measure.GetPosition(start + distance), measure.GetTangent(start + distance)));
    }

    /// <summary>Fits an SVG document into the area, keeping its proportions.</summary>
    public void Svg(string svg, Rect area, Color? tint = null)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new FormatException("The text is not an SVG document.");
        var source = picture.CullRect;
        using var filter = tint is { } color ? Tint(color) : null;
        using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
        using var restore = new SKAutoCanvasRestore(_canvas);
        _canvas.Translate(area.X + area.Width / 2, area.Y + area.Height / 2);
        _canvas.Scale(MathF.Min(area.Width / source.Width, area.Height / source.Height));
        _canvas.Translate(-source.MidX, -source.MidY);
        _canvas.DrawPicture(picture, paint);
    }

    /// <summary>Stretches a sprite over the area, multiplied by a tint.</summary>
    public void Draw(Sprite sprite, Rect area, Color? tint = null, PaintBlend blend = PaintBlend.Over) =>
        Draw(sprite, area, tint is { } color ? Tint(color) : null, blend);

    /// <summary>Stretches a sprite over the area, with its black as one colour and its white as another.</summary>
    public void DrawTwoColor(Sprite sprite, Rect area, Color dark, Color light) =>
        Draw(sprite, area, ColorMap.TwoColor(dark, light).ToFilter(), PaintBlend.Over);

    /// <summary>Stretches a sprite over the area, out of focus by a radius in pixels.</summary>
    public void DrawBlurred(Sprite sprite, Rect area, float radius)
    {
        using var blur = SKImageFilter.CreateBlur(radius / 2, radius / 2, SKShaderTileMode.Clamp, null, area.ToSkia());
        using var paint = new SKPaint { ImageFilter = blur };
        Draw(sprite, area, paint);
    }

    /// <summary>Runs drawing calls in a frame of their own: scaled, turned clockwise, then moved. A negative scale mirrors.</summary>
    public void Placed(Vector2 origin, float degrees, Vector2 scale, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(_canvas);
        _canvas.Translate(origin.X, origin.Y);
        _canvas.RotateDegrees(degrees);
        _canvas.Scale(scale.X, scale.Y);
        draw();
    }

    /// <summary>Runs drawing calls that only show inside a figure.</summary>
    public void Clipped(Figure figure, Action draw)
    {
        using var path = figure.ToPath();
        using var restore = new SKAutoCanvasRestore(_canvas);
        _canvas.ClipPath(path, antialias: true);
        draw();
    }

    /// <summary>Paints on the main thread. Answers with the textures that the painting drew.</summary>
    internal static Texture[] Run(SKBitmap pixels, Action<Painter> paint)
    {
        using var canvas = new SKCanvas(pixels);
        var painter = new Painter(pixels, canvas);
        try
        {
            paint(painter);
            return painter._images is { } images ? [.. images.Keys] : [];
        }
        finally
        {
            painter.DisposeImages();
        }
    }

    /// <summary>
    /// Paints a new picture on any thread. The textures that it draws are painted again for it from their own
    /// painting; text is written as on the main thread.
    /// </summary>
    /// <exception cref="NotSupportedException">The painting needs what only the main thread may touch.</exception>
    /// <param name="drawn">Given, it is told every texture that the painting drew, however deep.</param>
    internal static SKBitmap RunAside(int width, int height, Action<Painter> paint, List<Texture>? drawn = null)
    {
        var pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            pixels.Erase(SKColors.Empty);
            using var canvas = new SKCanvas(pixels);
            var painter = new Painter(pixels, canvas, isAside: true, drawn);
            try
            {
                paint(painter);
            }
            finally
            {
                painter.DisposeImages();
            }
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    internal void Compute(Func<Vector2, Color> colorAt)
    {
        var colors = new SKColor[Width * Height];
        for (var index = 0; index < colors.Length; index++)
        {
            var (row, column) = Math.DivRem(index, Width);
            colors[index] = colorAt(new Vector2((column + 0.5f) / Width, 1 - (row + 0.5f) / Height)).ToSkia();
        }
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul),
            MemoryMarshal.AsBytes(colors.AsSpan())
        );
        _canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    internal void Decode(byte[] file)
    {
        using var image = SKImage.FromEncodedData(file);
        _canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    private static SKColorFilter Tint(Color tint) => SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);

    private void Draw(Sprite sprite, Rect area, SKColorFilter? filter, PaintBlend blend)
    {
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = blend.ToSkia() };
        filter?.Dispose();
        Draw(sprite, area, paint);
    }

    private void Draw(Sprite sprite, Rect area, SKPaint paint)
    {
        if (ImageOf(sprite.Texture) is { } image)
        {
            _canvas.DrawImage(image, sprite.SourceRect(), area.ToSkia(), Smooth, paint);
        }
    }

    private SKImage? ImageOf(Texture texture)
    {
        _images ??= [];
        if (_images.TryGetValue(texture, out var image))
        {
            return image;
        }
        if (_isAside)
        {
            var painting =
                texture.Painting
                ?? throw new NotSupportedException("Only a painted texture can be drawn off the main thread.");
            _drawnAside?.Add(texture);
            using var copy = RunAside(texture.Width, texture.Height, painting, _drawnAside);
            image = SKImage.FromBitmap(copy);
        }
        else if (texture.Pixels() is { } source)
        {
            image = SKImage.FromBitmap(source);
        }
        else
        {
            return null;
        }
        _images.Add(texture, image);
        return image;
    }

    private void DisposeImages()
    {
        if (_images is null)
        {
            return;
        }
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }
        _images = null;
    }
}
