namespace Brask.Engine;

/// <summary>The front faces of a mesh, for an outline that no box fits.</summary>
public sealed class MeshCollider : Collider
{
    public required Mesh Mesh { get; set; }

    protected override float? IntersectLocally(Vector3 origin, Vector3 direction)
    {
        if (Enter(Mesh.Bounds, origin, direction) is null)
        {
            return null;
        }

        float? nearest = null;
        var vertices = Mesh.Vertices;
        var indices = Mesh.Indices;
        for (var index = 0; index < indices.Length; index += 3)
        {
            var a = vertices[indices[index]].Position - origin;
            var b = vertices[indices[index + 1]].Position - origin;
            var c = vertices[indices[index + 2]].Position - origin;
            if (Passes(a, b, direction) && Passes(b, c, direction) && Passes(c, a, direction))
            {
                var normal = Vector3.Cross(b - a, c - a);
                var distance = Vector3.Dot(a, normal) / Vector3.Dot(direction, normal);
                if (distance >= 0 && distance < (nearest ?? float.MaxValue))
                {
                    nearest = distance;
                }
            }
        }
        return nearest;
    }

    /// <summary>Whether a line through the origin goes by the inner side of a clockwise edge.</summary>
    private static bool Passes(Vector3 from, Vector3 to, Vector3 direction) =>
        Vector3.Dot(Vector3.Cross(from, to), direction) <= 0;
}
