/*
 * Lays one quad between each two neighbouring points, with width and colour running from start to
 * end by point number, not by length. AddQuads takes both edges of a quad from EdgeAt, and two
 * quads that meet at a point get the same edge there, so the strip has no gaps.
 */
namespace Brask.Engine;

/// <summary>A line through points that shows every camera its full width: tracers, beams, wires.</summary>
public sealed class Ribbon : QuadRenderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the world rather than in the node's space.</summary>
    public bool IsInWorldSpace { get; set; }

    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            var thickness = new Vector3(MathF.Max(StartWidth, EndWidth));
            for (var index = 0; index < Points.Count; index++)
            {
                bounds = bounds.Including(Bounds.Around(PointAt(index), thickness));
            }
            return bounds;
        }
    }

    protected internal override void AddQuads(QuadBatch batch)
    {
        // Five points give quarters of the picture. Below two points the step means nothing, but
        // the loop does not run.
        var step = 1f / (Points.Count - 1);
        for (var index = 1; index < Points.Count; index++)
        {
            batch.AddSpan(EdgeAt(index - 1, batch), EdgeAt(index, batch), new Rect(0, (index - 1) * step, 1, step));
        }
    }

    private Vector3 PointAt(int index)
    {
        // EdgeAt asks for one point beyond either end; the clamp returns the end itself, so its
        // direction comes from its only segment.
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return IsInWorldSpace ? point : Node.PointToWorld(point);
    }

    private (Vector3, Vector3, Color) EdgeAt(int index, QuadBatch batch)
    {
        var share = index / (Points.Count - 1f);
        var point = PointAt(index);
        var across = batch.Across(point, PointAt(index + 1) - PointAt(index - 1));
        return (point, across * float.Lerp(StartWidth, EndWidth, share) / 2, Color.Lerp(StartColor, EndColor, share));
    }
}
