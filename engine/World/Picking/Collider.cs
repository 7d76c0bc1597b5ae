namespace Brask.Engine;

/// <summary>A shape at its node that rays, and so pointers, can hit. It has nothing to do with what is drawn.</summary>
public abstract class Collider : Component
{
    /// <summary>The distance at which a ray enters the shape. A ray that starts inside a box or sphere misses it.</summary>
    public float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
        {
            return null;
        }

        // The direction keeps its scaled length, so that distances along it are still the world's.
        return IntersectLocally(
            Vector3.Transform(ray.Origin, toLocal),
            Vector3.TransformNormal(ray.Direction, toLocal)
        );
    }

    /// <summary>The first hit in multiples of the direction, which is not of unit length.</summary>
    protected abstract float? IntersectLocally(Vector3 origin, Vector3 direction);

    protected override void OnEnabled() => WorldContents.Current.Colliders.Add(this);

    protected override void OnDisabled() => WorldContents.Current.Colliders.Remove(this);

    /// <summary>Where a half line enters a box: negative from inside, null if it misses.</summary>
    private protected static float? Enter(Bounds box, Vector3 origin, Vector3 direction)
    {
        var (enter, leave) = (float.MinValue, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] != 0)
            {
                var low = (box.Min[axis] - origin[axis]) / direction[axis];
                var high = (box.Max[axis] - origin[axis]) / direction[axis];
                enter = MathF.Max(enter, MathF.Min(low, high));
                leave = MathF.Min(leave, MathF.Max(low, high));
            }
            else if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
            {
                return null;
            }
        }
        return !box.IsEmpty && enter <= leave && leave >= 0 ? enter : null;
    }
}
