/*
 * Tests a ray against a box in the node's own space, where the box stays aligned to the axes
 * however its node turns.
 */
namespace Brask.Engine;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public static BoxCollider Around(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };

    protected override float? IntersectLocally(Vector3 origin, Vector3 direction) =>
        Enter(Bounds.Around(Center, Size), origin, direction) is >= 0 and var distance ? distance : null;
}
