namespace Brask.Engine;

/// <summary>A solid or dashed line through points in the node's own space.</summary>
public class Polyline : Graphic
{
    public IReadOnlyList<Vector2> Points { get; set; } = [];

    public float Thickness { get; set; } = 4;

    /// <summary>The number of dashes along the whole line, or 0 for a solid one.</summary>
    public int DashCount { get; set; }

    /// <summary>The share of the line that shows, from its first point on.</summary>
    public float VisibleShare { get; set; } = 1;
}
