namespace Brask.Engine;

/// <summary>Collects polygons and whole meshes into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// Adds a convex polygon whose corners run clockwise seen from its front. A triangle of it that can never cover a
    /// pixel is left out; its corners stay, so the mesh keeps its bounds.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vertex> corners)
    {
        var first = _vertices.Count;
        _vertices.AddRange(corners);
        for (var corner = 2; corner < corners.Length; corner++)
        {
            if (!HasNoArea(corners[0], corners[corner - 1], corners[corner]))
            {
                _indices.AddRange(first, first + corner - 1, first + corner);
            }
        }
    }

    /// <summary>
    /// Whether two of a triangle's corners lie in the same place in every pose and swell, as where a ring closes to a
    /// point, so that it is a line that no pass ever draws a pixel of and only costs the driver its setup.
    /// </summary>
    public static bool HasNoArea(in Vertex a, in Vertex b, in Vertex c) =>
        InOnePlace(a, b) || InOnePlace(b, c) || InOnePlace(c, a);

    private static bool InOnePlace(in Vertex one, in Vertex other) =>
        one.Position == other.Position && one.BlendOffset == other.BlendOffset && one.Bones == other.Bones;

    public void AddMesh(Mesh mesh, in Matrix4x4 placement)
    {
        if (!Matrix4x4.Invert(placement, out var inverse))
        {
            return;
        }

        var first = _vertices.Count;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        foreach (var vertex in mesh.Vertices)
        {
            _vertices.Add(
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, placement),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalMatrix)),
                    BlendOffset = Vector3.TransformNormal(vertex.BlendOffset, placement),
                }
            );
        }

        // A mirror turns the corners' order round, and with it the side that is drawn.
        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var source = mesh.Indices;
        for (var index = 0; index < source.Length; index += 3)
        {
            _indices.AddRange(first + source[index], first + source[index + second], first + source[index + third]);
        }
    }

    public Mesh Build(Matrix4x4[]? bindPoses = null) => new([.. _vertices], [.. _indices], bindPoses);
}
