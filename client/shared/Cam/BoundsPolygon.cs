namespace Brask.Shared.Cam;

/// <summary>The area that the follow point may be in, between a far and a close polygon. It need not be convex.</summary>
internal readonly struct BoundsPolygon(CameraBoundsDef.BoundsPair bounds, float zoomFactor)
{
    /// <summary>The point itself if it lies inside, else the nearest point of the outline.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var count = bounds.FarBounds.Length;
        var (closest, closestDistance, isInside) = (point, float.PositiveInfinity, false);
        for (var index = 0; index < count; index++)
        {
            var (from, to) = (Corner(index), Corner((index + 1) % count));
            isInside ^= CrossesRightOf(point, from, to);
            var onEdge = ClosestOnEdge(point, from, to);
            var distance = Vector2.DistanceSquared(point, onEdge);
            if (distance < closestDistance)
            {
                (closest, closestDistance) = (onEdge, distance);
            }
        }
        return isInside ? point : closest;
    }

    private Vector2 Corner(int index) => Vector2.Lerp(bounds.FarBounds[index], bounds.CloseBounds[index], zoomFactor);

    private static bool CrossesRightOf(Vector2 point, Vector2 from, Vector2 to) =>
        (from.Y > point.Y) != (to.Y > point.Y)
        && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));

    private static Vector2 ClosestOnEdge(Vector2 point, Vector2 from, Vector2 to)
    {
        var edge = to - from;
        return edge == Vector2.Zero
            ? from
            : from + edge * Maths.Clamp01(Vector2.Dot(point - from, edge) / edge.LengthSquared());
    }
}
