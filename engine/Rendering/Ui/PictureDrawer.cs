/*
 * Draws pictures onto the pen's canvas, in a space where y points down. An image goes one of four
 * ways: cut down to its filled part, as a flat rect when it has no sprite, in nine slices, or
 * stretched whole. The ways that need a texture first resolve it to its video memory form, and
 * draw nothing if the area is out of sight or no such texture comes back. Paints come from the
 * pen, which reuses a single one, so a paint is valid only until the next is requested.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>Draws sprites and textures: plain, sliced and filled.</summary>
internal sealed class PictureDrawer(Pen pen) : IDisposable
{
    private const int KeptBackdrops = 2;
    /// <summary>
    /// Skia measures angles from the positive x axis and clockwise, so a quarter turn back is
    /// straight up.
    /// </summary>
    private const float TopDegrees = -90;

    /// <summary>
    /// Keyed by the pair of sprites, so the mix is painted again only when the cache no longer
    /// holds it. The last argument releases the texture that was painted for the mix, not those of
    /// the two sprites.
    /// </summary>
    private readonly RecentCache<(Sprite Sharp, Sprite Blurred), Sprite> _backdrops = new(
        KeptBackdrops,
        pair => SoftenSides(pair.Sharp, pair.Blurred),
        backdrop => backdrop.Texture.Release()
    );

    /// <summary>
    /// Stands in for a missing sprite in a partial fill, which needs a texture to shade with.
    /// </summary>
    private readonly Sprite _white = new(Texture.White);

    public void Draw(TextureImage image, in Ink ink)
    {
        if (image.Texture is { } texture)
        {
            var region = image.Region;
            // The region is in fractions with y up, while the source is in pixels from the top: a
            // region reaching from 0.25 to 0.75 of a height of 100 starts at pixel 25 and is 50
            // tall.
            var source = SKRect.Create(
                region.X * texture.Width,
                (1 - region.Top) * texture.Height,
                region.Width * texture.Width,
                region.Height * texture.Height
            );
            Draw(texture, source, Pen.Flip(image.Rect), ink);
        }
    }

    public void Draw(Image image, in Ink ink)
    {
        var area = Pen.Flip(image.DrawnArea);
        var sprite = image is { Sprite: { } sharp, Effect: TwoColorBackdrop { Blurred: { } blurred } }
            ? _backdrops[(sharp, blurred)]
            : image.Sprite;
        // A full fill is left to the branches below, since nothing has to be cut off.
        if (image is { Mode: ImageMode.Filled, FillAmount: < 1 })
        {
            DrawFilled(image, sprite ?? _white, area, ink);
        }
        else if (sprite is null)
        {
            pen.Canvas.DrawRect(area, pen.Flat(ink.Apply(Color.White), smooth: !pen.IsUpright));
        }
        else if (image.Mode == ImageMode.Sliced)
        {
            // Borders are in texture pixels and density turns them into units: at a border scale
            // of 1 and a density of 2, a border of 16 is drawn 8 wide.
            DrawSliced(sprite, pen.Snap(area), image.BorderScale / sprite.Density, ink);
        }
        else
        {
            Draw(sprite.Texture, sprite.SourceRect(), area, ink);
        }
    }

    /// <summary>Stretches a part of a texture over an area. A negative width or height of the part mirrors it.</summary>
    public void Draw(Texture texture, SKRect source, SKRect area, in Ink ink)
    {
        // An empty source is turned away first, before the texture is resolved and before Stretch
        // could divide by its size.
        if (source.Width == 0 || source.Height == 0 || Resolve(texture, area) is not { } gpu)
        {
            return;
        }
        var canvas = pen.Canvas;
        var paint = pen.ForPicture(ink, smooth: !pen.IsUpright);
        if (source is { Width: > 0, Height: > 0 })
        {
            canvas.DrawImage(gpu.Image, source, area, GpuTexture.Sampling, paint);
            return;
        }
        canvas.Save();
        // For a mirrored part the canvas does the flipping, and the picture is drawn from its
        // upright rect onto the same rect. A source from 64 to 0 over an area from 0 to 32 gets a
        // scale of -0.5, so pixel 64 lands at 0 and pixel 0 at 32.
        Stretch(source, area);
        canvas.DrawImage(gpu.Image, source.Standardized, source.Standardized, GpuTexture.Sampling, paint);
        canvas.Restore();
    }

    public void Dispose() => _backdrops.Dispose();

    /// <summary>Mixed once, because a second sample for every pixel of the screen is dear on a software driver.</summary>
    private static Sprite SoftenSides(Sprite sharp, Sprite blurred) =>
        Sprite.Painted(
            (int)sharp.Region.Width,
            (int)sharp.Region.Height,
            painter =>
            {
                var sides = Brush.Linear(
                    Vector2.Zero,
                    new Vector2(painter.Width, 0),
                    Color.White,
                    Color.Clear,
                    Color.Clear,
                    Color.White
                );
                // The order matters: the sharp picture is rubbed out towards its sides, and the
                // blurred one then shows only behind what was removed. Erasing last would cut into
                // both.
                painter.Draw(sharp, painter.Bounds);
                painter.Fill(painter.Bounds, sides with { Blend = PaintBlend.Erase });
                painter.Draw(blurred, painter.Bounds, blend: PaintBlend.Behind);
            }
        );

    /// <summary>The borders of one axis, which share what room there is when the area is smaller than they are.</summary>
    private static void Slice(Span<float> cuts, float start, float end, float firstBorder, float lastBorder)
    {
        // Borders of 10 and 30 in a length of 20 are halved, giving cuts at 0, 5, 5 and 20 with an
        // empty middle. The epsilon keeps two zero borders from dividing by zero.
        var squeeze = MathF.Min(1, (end - start) / MathF.Max(firstBorder + lastBorder, float.Epsilon));
        cuts[0] = start;
        cuts[1] = start + firstBorder * squeeze;
        cuts[2] = end - lastBorder * squeeze;
        cuts[3] = end;
    }

    /// <summary>What is scrolled out of sight is neither painted nor rendered.</summary>
    private GpuTexture? Resolve(Texture texture, SKRect area) =>
        pen.Canvas.QuickReject(area) ? null : pen.Device.Resolve(texture);

    private void DrawSliced(Sprite sprite, SKRect area, float borderScale, in Ink ink)
    {
        if (Resolve(sprite.Texture, area) is not { } gpu)
        {
            return;
        }
        var source = sprite.SourceRect();
        var border = sprite.Border;
        Span<float> sourceX = stackalloc float[4];
        Span<float> sourceY = stackalloc float[4];
        Span<float> areaX = stackalloc float[4];
        Span<float> areaY = stackalloc float[4];
        Slice(sourceX, source.Left, source.Right, border.Left, border.Right);
        Slice(sourceY, source.Top, source.Bottom, border.Top, border.Bottom);
        // The same borders cut source and area, but only the area's are scaled, so corners keep
        // their scale while the middle row and column take up the stretch.
        Slice(areaX, area.Left, area.Right, border.Left * borderScale, border.Right * borderScale);
        Slice(areaY, area.Top, area.Bottom, border.Top * borderScale, border.Bottom * borderScale);
        // Neighbouring slices share edges, and smoothing them would let the background show
        // through as seams.
        var paint = pen.ForPicture(ink, smooth: false);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                pen.Canvas.DrawImage(
                    gpu.Image,
                    new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]),
                    new SKRect(areaX[column], areaY[row], areaX[column + 1], areaY[row + 1]),
                    GpuTexture.Sampling,
                    paint
                );
            }
        }
    }

    private void DrawFilled(Image image, Sprite sprite, SKRect area, in Ink ink)
    {
        // The visibility test uses the canvas's current matrix, so it has to come before Stretch
        // changes it.
        if (image.FillAmount <= 0 || Resolve(sprite.Texture, area) is not { } gpu)
        {
            return;
        }
        var canvas = pen.Canvas;
        var source = sprite.SourceRect();
        var shown = source;
        var amount = image.FillAmount;
        var paint = pen.ForPicture(ink, smooth: true);
        // The shader is laid out in texture pixels, so shapes are drawn in that space too.
        // Shrinking the shape then cuts the picture off instead of squeezing it.
        paint.Shader = gpu.Shader;
        canvas.Save();
        Stretch(source, area);
        // With a source from 10 to 110 and an amount of 0.25, filling from the left shows 10 to 35
        // and from the right 85 to 110.
        switch (image.FillDirection)
        {
            case FillDirection.LeftToRight:
                shown.Right = source.Left + source.Width * amount;
                break;
            case FillDirection.RightToLeft:
                shown.Left = source.Right - source.Width * amount;
                break;
            case FillDirection.TopToBottom:
                shown.Bottom = source.Top + source.Height * amount;
                break;
            case FillDirection.BottomToTop:
                shown.Top = source.Bottom - source.Height * amount;
                break;
        }
        if (image.FillDirection is FillDirection.Clockwise or FillDirection.CounterClockwise)
        {
            var sweep = 360 * (image.FillDirection == FillDirection.Clockwise ? amount : -amount);
            // The oval is twice the source's size so that the wedge reaches past the corners, and
            // the clip trims it back to the picture.
            canvas.ClipRect(source);
            canvas.DrawArc(
                SKRect.Inflate(source, source.Width / 2, source.Height / 2),
                TopDegrees,
                sweep,
                useCenter: true,
                paint
            );
        }
        else
        {
            canvas.DrawRect(shown, paint);
        }
        canvas.Restore();
    }

    /// <summary>Goes on drawing in the texture's pixels, with its part lying over the area.</summary>
    private void Stretch(SKRect source, SKRect area)
    {
        // The last call applies to a point first: the part's corner moves to zero, is scaled, then
        // moves to the area. With a source from 10 to 110 over an area from 200 to 250, pixel 60
        // lands at 225. Callers save the canvas before and restore it after.
        pen.Canvas.Translate(area.Left, area.Top);
        pen.Canvas.Scale(area.Width / source.Width, area.Height / source.Height);
        pen.Canvas.Translate(-source.Left, -source.Top);
    }
}
