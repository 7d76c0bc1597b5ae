namespace Brask.Engine;

/// <summary>A flat area inside a closed outline, which may be concave.</summary>
public sealed class PolygonArea : Component
{
    public Vector2[] Outline { get; set; } = [];

    /// <summary>The point itself if it lies inside, or there is no outline; otherwise the outline's nearest.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var isInside = false;
        var (closest, least) = (point, float.MaxValue);
        for (var index = 0; index < Outline.Length; index++)
        {
            var from = Outline[index];
            var to = Outline[(index + 1) % Outline.Length];
            var edge = to - from;
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + edge.X * (point.Y - from.Y) / edge.Y)
            {
                isInside = !isInside;
            }

            var share = edge == default ? 0 : Maths.Clamp01(Vector2.Dot(point - from, edge) / edge.LengthSquared());
            var candidate = from + edge * share;
            if (Vector2.DistanceSquared(point, candidate) < least)
            {
                (closest, least) = (candidate, Vector2.DistanceSquared(point, candidate));
            }
        }
        return isInside ? point : closest;
    }
}
