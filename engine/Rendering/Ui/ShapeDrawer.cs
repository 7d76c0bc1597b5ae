/*
 * Draws a rounded box from back to front: shadow, fill, then edge, leaving out the parts that the
 * shape does not ask for. All three start from one snapped box and one radius, held to half the
 * shorter side.
 */
using SkiaSharp;

namespace Brask.Engine;

internal sealed class ShapeDrawer(Pen pen)
{
    public void Draw(Shape shape, in Ink ink)
    {
        var box = pen.Snap(Pen.Flip(shape.Rect));
        var radius = MathF.Min(shape.DrawnRadius, MathF.Min(box.Width, box.Height) / 2);
        if (shape.Shadow is { } shadow)
        {
            var behind = box;
            behind.Offset(shadow.Offset.X, -shadow.Offset.Y);
            pen.Canvas.DrawRoundRect(
                pen.Snap(behind),
                radius,
                radius,
                pen.Blurred(ink.Apply(shadow.Color), shadow.Blur)
            );
        }

        if (shape.Fill.A > 0 || shape.FillEnd?.A > 0)
        {
            pen.Canvas.DrawRoundRect(box, radius, radius, FillOf(shape, ink, smooth: radius > 0 || !pen.IsUpright));
        }

        if (shape.EdgeWidth > 0)
        {
            // A stroke straddles its path, so the path moves inwards by half the width and the
            // edge's outer side stays on the box. Radius 12 with width 2 strokes at radius 11.
            var width = pen.SnapWidth(shape.EdgeWidth);
            var middleRadius = MathF.Max(0, radius - width / 2);
            box.Inflate(-width / 2, -width / 2);
            pen.Canvas.DrawRoundRect(box, middleRadius, middleRadius, pen.Stroke(ink.Apply(shape.EdgeColor), width));
        }
    }

    private SKPaint FillOf(Shape shape, in Ink ink, bool smooth)
    {
        if (shape.FillEnd is not { } fillEnd)
        {
            return pen.Flat(ink.Apply(shape.Fill), smooth);
        }
        // The ramp starts at the rect's top left, with y negated for the canvas, and runs down or
        // to the right.
        var rect = shape.Rect;
        var start = new Vector2(rect.Left, -rect.Top);
        var end =
            start + (shape.GradientAxis == Axis.Vertical ? new Vector2(0, rect.Height) : new Vector2(rect.Width, 0));
        return pen.Gradient(new Ramp(start, end, ink.Map.Apply(shape.Fill), ink.Map.Apply(fillEnd)), ink.Alpha, smooth);
    }
}
