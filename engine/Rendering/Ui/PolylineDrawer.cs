/*
 * Strokes a polyline, whole or in dashes, up to its visible share. Draw looks the path up in a
 * cache under the line and a hash of its contents, so Trace runs again when points, dash count or
 * share change. Colour and thickness stay out of the key because the paint carries them.
 */
using SkiaSharp;

namespace Brask.Engine;

internal sealed class PolylineDrawer(Pen pen) : IDisposable
{
    private const int KeptPaths = 128;

    private readonly RecentCache<(Polyline Line, int Shape), SKPath> _paths = new(
        KeptPaths,
        key => Trace(key.Line),
        Pen.Free
    );

    public void Draw(Polyline line, in Ink ink)
    {
        if (line.Points.Count < 2 || line.VisibleShare <= 0)
        {
            return;
        }
        var paint = pen.Stroke(ink.Apply(Color.White), line.Thickness);
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Round caps would reach into the gaps between dashes, so a dashed line gets flat ends.
        paint.StrokeCap = line.DashCount > 0 ? SKStrokeCap.Butt : SKStrokeCap.Round;
        pen.Canvas.DrawPath(_paths[(line, ShapeOf(line))], paint);
    }

    public void Dispose() => _paths.Dispose();

    /// <summary>The points are the owner's list, which may change without the line hearing of it.</summary>
    private static int ShapeOf(Polyline line)
    {
        var hash = HashCode.Combine(line.DashCount, line.VisibleShare);
        for (var index = 0; index < line.Points.Count; index++)
        {
            hash = HashCode.Combine(hash, line.Points[index]);
        }
        return hash;
    }

    private static SKPath Trace(Polyline line)
    {
        using var whole = Figure.Line([.. line.Points.Select(point => point with { Y = -point.Y })]).ToPath();
        using var measure = new SKPathMeasure(whole);
        using var shown = new SKPathBuilder();
        var dashes = Math.Max(1, line.DashCount);
        // Gaps are as long as dashes: 3 dashes on a length of 100 give 20 each, starting at 0, 40
        // and 80. With half visible, the second is cut at 50 and the third is left out.
        var dashLength = measure.Length / (2 * dashes - 1);
        var visibleLength = measure.Length * line.VisibleShare;
        for (var dash = 0; dash < dashes && 2 * dash * dashLength < visibleLength; dash++)
        {
            var start = 2 * dash * dashLength;
            measure.GetSegment(start, MathF.Min(start + dashLength, visibleLength), shown, startWithMoveTo: true);
        }
        return shown.Detach();
    }
}
