/*
 * Finds where a ray first crosses a sphere, measured in multiples of the direction it is given.
 */
namespace Brask.Engine;

/// <summary>A sphere that scales with its node.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    protected override float? IntersectLocally(Vector3 origin, Vector3 direction)
    {
        var closest = Vector3.Dot(Center - origin, direction) / direction.LengthSquared();
        // What the squared radius has left at the closest point: radius 0.5 passed at 0.3 leaves
        // 0.16, so half the chord is 0.4.
        var spare = Radius * Radius - Vector3.DistanceSquared(origin + direction * closest, Center);
        if (spare < 0)
        {
            return null;
        }
        var distance = closest - MathF.Sqrt(spare / direction.LengthSquared());
        return distance >= 0 ? distance : null;
    }
}
