using SkiaSharp;

namespace Brask.Engine;

internal sealed class ShapeDrawer(Pen pen)
{
    /// <summary>A hair more than an edge's smoothing reaches in, so that no pixel half covered by the fill counts as hidden.</summary>
    private const float EdgeMargin = 1.5f;

    /// <summary>
    /// A smaller fill hides too little of its shadow to pay for four draws in place of one; so does a shadow with no
    /// blur, whose pixels cost no more than the fill's.
    /// </summary>
    private const int SmallestSide = 48;

    /// <summary>Reaches past any rect that a canvas draws into.</summary>
    private const float Far = 1 << 20;

    /// <summary>
    /// Whether a drop shadow is left out beneath its own opaque fill, which paints over every pixel there. While false it
    /// is drawn whole, for comparing the two frames.
    /// </summary>
    public bool LeavesOutHiddenShadow { get; set; } = true;

    /// <summary>How many pixels of shadows have been left out so far, beneath their fills.</summary>
    public long ShadowPixelsLeftOut { get; private set; }

    public void Draw(Shape shape, in Ink ink)
    {
        var box = pen.Snap(Pen.Flip(shape.Rect));
        var radius = MathF.Min(shape.DrawnRadius, MathF.Min(box.Width, box.Height) / 2);
        if (shape.Shadow is { } shadow)
        {
            var behind = box;
            behind.Offset(shadow.Offset.X, -shadow.Offset.Y);
            var paint = pen.Blurred(ink.Apply(shadow.Color), shadow.Blur);
            if (
                LeavesOutHiddenShadow
                && shadow.Blur > 0
                && BlursAlikeInBands(box, radius, shadow.Blur)
                && HiddenInside(shape, ink, box, radius) is { Width: >= SmallestSide, Height: >= SmallestSide } hidden
            )
            {
                DrawAround(pen.Snap(behind), radius, paint, hidden);
                ShadowPixelsLeftOut += (long)hidden.Width * hidden.Height;
            }
            else
            {
                pen.Canvas.DrawRoundRect(pen.Snap(behind), radius, radius, paint);
            }
        }

        if (shape.Fill.A > 0 || shape.FillEnd?.A > 0)
        {
            pen.Canvas.DrawRoundRect(box, radius, radius, FillOf(shape, ink, smooth: radius > 0 || !pen.IsUpright));
        }

        if (shape.EdgeWidth > 0)
        {
            var width = pen.SnapWidth(shape.EdgeWidth);
            var middleRadius = MathF.Max(0, radius - width / 2);
            box.Inflate(-width / 2, -width / 2);
            pen.Canvas.DrawRoundRect(box, middleRadius, middleRadius, pen.Stroke(ink.Apply(shape.EdgeColor), width));
        }
    }

    /// <summary>
    /// The whole pixels of the canvas that the shape's fill surely paints over opaquely: inside its rounded outline and
    /// its smoothed edge. Null where the fill lets anything beneath show, or where the shape is turned.
    /// </summary>
    private SKRectI? HiddenInside(Shape shape, in Ink ink, SKRect box, float radius)
    {
        var isOpaque =
            ink.Alpha >= 1
            && ink.Apply(shape.Fill).A >= 1
            && (shape.FillEnd is not { } fillEnd || ink.Map.Apply(fillEnd).A >= 1 && ink.Map.Apply(shape.Fill).A >= 1);
        // A clip that is not a plain rect (a rounded mask) may cover the fill's pixels only in part.
        if (!isOpaque || !pen.IsUpright || !pen.Canvas.IsClipRect)
        {
            return null;
        }
        var onCanvas = pen.Canvas.TotalMatrix.MapRect(box);
        // A corner's arc leaves out a square of 1 - 1/sqrt(2) of its radius at each corner.
        var inset = radius * pen.PixelScale * (1 - 1 / MathF.Sqrt(2)) + EdgeMargin;
        onCanvas.Inflate(-inset, -inset);
        // The whole pixels inside: rounded in on every side, so that the margin holds on the right and bottom too.
        var inner = new SKRectI(
            (int)MathF.Ceiling(onCanvas.Left),
            (int)MathF.Ceiling(onCanvas.Top),
            (int)MathF.Floor(onCanvas.Right),
            (int)MathF.Floor(onCanvas.Bottom)
        );
        var clip = pen.Canvas.DeviceClipBounds;
        clip.Inflate(-1, -1);
        inner.Intersect(clip);
        return inner.Width > 0 && inner.Height > 0 ? inner : null;
    }

    /// <summary>
    /// Whether Skia blurs the shadow by its measure alone, so that each band comes out as that part of one whole draw.
    /// It does for a rect, and for a rounded rect with round corners that leaves room for the blur of each corner, which
    /// it draws in nine patches. Any other, a pill or a circle or corners that a stretch has made oval, it blurs from a mask
    /// cut to the clip's bounds, which comes out a level or a few apart in each band. Oval corners would also reach past
    /// the hidden pixels, which are reckoned for round ones.
    /// </summary>
    private bool BlursAlikeInBands(SKRect box, float radius, float blur)
    {
        if (radius <= 0)
        {
            return true;
        }
        var matrix = pen.Canvas.TotalMatrix;
        var scale = MathF.Abs(matrix.ScaleY);
        if (MathF.Abs(MathF.Abs(matrix.ScaleX) - scale) > 1e-4f * scale)
        {
            return false;
        }
        // Skia's reach of a blur, three of its sigmas rounded up as it does, and a pixel over on each side for rounding.
        var reach = 3 * MathF.Ceiling(blur / 2 * scale - 1 / 6f);
        var needs = 2 * (MathF.Ceiling(radius * scale) + reach + 1);
        return box.Width * scale > needs && box.Height * scale > needs;
    }

    /// <summary>
    /// Draws the shadow in four bands around the hidden pixels. Their clips run along whole pixels, so the driver draws
    /// them with a scissor: every pixel outside is shaded once, as by one draw, and none inside.
    /// </summary>
    private void DrawAround(SKRect shadow, float radius, SKPaint paint, SKRectI hidden)
    {
        var canvas = pen.Canvas;
        var matrix = canvas.TotalMatrix;
        Span<SKRect> bands =
        [
            new(-Far, -Far, Far, hidden.Top),
            new(-Far, hidden.Bottom, Far, Far),
            new(-Far, hidden.Top, hidden.Left, hidden.Bottom),
            new(hidden.Right, hidden.Top, Far, hidden.Bottom),
        ];
        foreach (var band in bands)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(band, antialias: false);
            canvas.SetMatrix(in matrix);
            canvas.DrawRoundRect(shadow, radius, radius, paint);
            canvas.Restore();
        }
    }

    private SKPaint FillOf(Shape shape, in Ink ink, bool smooth)
    {
        if (shape.FillEnd is not { } fillEnd)
        {
            return pen.Flat(ink.Apply(shape.Fill), smooth);
        }
        var rect = shape.Rect;
        var start = new Vector2(rect.Left, -rect.Top);
        var end =
            start + (shape.GradientAxis == Axis.Vertical ? new Vector2(0, rect.Height) : new Vector2(rect.Width, 0));
        return pen.Gradient(new Ramp(start, end, ink.Map.Apply(shape.Fill), ink.Map.Apply(fillEnd)), ink.Alpha, smooth);
    }
}
