namespace Brask.Engine;

/// <summary>Collects polygons and whole meshes into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Adds a convex polygon whose corners run clockwise seen from its front.</summary>
    public void AddPolygon(ReadOnlySpan<Vertex> corners)
    {
        var first = _vertices.Count;
        _vertices.AddRange(corners);
        for (var corner = 2; corner < corners.Length; corner++)
        {
            _indices.AddRange(first, first + corner - 1, first + corner);
        }
    }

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
