namespace Brask.Engine;

/// <summary>
/// Triangles that never change, shared by any number of renderers. A triangle's front is the side from which its
/// corners run clockwise.
/// </summary>
public sealed class Mesh
{
    public const int MaxBones = 48;

    private readonly int _vertexCount;
    private Vertex[]? _vertices;

    // While only video memory holds the vertices: how to read them back from there.
    private Func<Vertex[]>? _readBack;
    private readonly int[] _indices;
    private readonly Matrix4x4[] _bindPoses;
    private readonly Bounds[] _boneBounds;

    /// <param name="bindPoses">For a skinned mesh: each bone's matrix from the mesh's space to its own, at rest.</param>
    /// <param name="shadowIndices">Fewer triangles that cast the same shadow, if there are such.</param>
    public Mesh(Vertex[] vertices, int[] indices, Matrix4x4[]? bindPoses = null, int[]? shadowIndices = null)
    {
        ShadowIndices = shadowIndices;
        _vertices = vertices;
        _vertexCount = vertices.Length;
        _indices = indices;
        _bindPoses = bindPoses ?? [];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(_bindPoses.Length, MaxBones, nameof(bindPoses));
        if (!AreTriangles(indices) || !AreTriangles(shadowIndices ?? []))
        {
            throw new ArgumentException("The indices must name three of the vertices for each triangle.");
        }

        _boneBounds = new Bounds[_bindPoses.Length];
        Array.Fill(_boneBounds, Bounds.Empty);
        foreach (ref readonly var vertex in Vertices)
        {
            Measure(vertex);
        }

        var followed = Enumerable.Range(0, _boneBounds.Length).Where(bone => !_boneBounds[bone].IsEmpty).ToList();
        SoleBone = followed.Count == 1 && !HasBlendShape ? followed[0] : null;
    }

    /// <summary>A white square of one metre around the origin, seen by a camera that looks along +z.</summary>
    public static Mesh Quad { get; } =
        new([QuadCorner(0, 0), QuadCorner(0, 1), QuadCorner(1, 1), QuadCorner(1, 0)], [0, 1, 2, 0, 2, 3]);

    /// <summary>The corners; read back from video memory, on the drawing thread, if only that holds them.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices ?? ReadBack();

    public int VertexCount => _vertexCount;

    public ReadOnlySpan<int> Indices => _indices;

    public ReadOnlySpan<Matrix4x4> BindPoses => _bindPoses;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>True from its first draw until the last renderer that drew it has ended.</summary>
    public bool IsInVideoMemory { get; internal set; }

    public bool HasBlendShape { get; private set; }

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <summary>For each bone, the box around the resting vertices that follow it.</summary>
    internal ReadOnlySpan<Bounds> BoneBounds => _boneBounds;

    /// <summary>The bone that the whole mesh follows without changing its shape, if there is one.</summary>
    internal int? SoleBone { get; }

    /// <summary>
    /// Whether nothing is expected to read the vertices once they are in video memory, as with merged scenery: then
    /// the driver's copy is the only one, and it is read back on the rare occasion that they are needed.
    /// </summary>
    internal bool IsDrawnOnly { get; set; }

    /// <summary>Whether the vertices are now kept only in video memory.</summary>
    internal bool IsHeldInVideoMemoryOnly => _vertices is null;

    /// <summary>Null if the shadow is cast by all its triangles.</summary>
    internal int[]? ShadowIndices { get; }

    /// <summary>Lets go of the vertices here, once they are in video memory, keeping the way to read them back.</summary>
    internal void KeepInVideoMemoryOnly(Func<Vertex[]> readBack)
    {
        _readBack = readBack;
        _vertices = null;
    }

    /// <summary>Takes the vertices back from video memory, as they leave it.</summary>
    internal void TakeBack()
    {
        if (_vertices is null)
        {
            ReadBack();
        }
    }

    private Vertex[] ReadBack()
    {
        var vertices = _readBack!();
        (_vertices, _readBack) = (vertices, null);
        return vertices;
    }

    private bool AreTriangles(int[] indices) =>
        indices.Length % 3 == 0 && Array.TrueForAll(indices, index => (uint)index < _vertexCount);

    private void Measure(in Vertex vertex)
    {
        var reach = Bounds.Empty.Including(vertex.Position).Including(vertex.Position + vertex.BlendOffset);
        Bounds = Bounds.Including(reach);
        HasBlendShape |= vertex.BlendOffset != Vector3.Zero;
        if (_boneBounds.Length == 0)
        {
            return;
        }

        foreach (var bone in (ReadOnlySpan<int>)[vertex.Bones.First, vertex.Bones.Second])
        {
            if (bone >= _boneBounds.Length)
            {
                throw new ArgumentException($"A vertex follows bone {bone}, which has no bind pose.");
            }

            _boneBounds[bone] = _boneBounds[bone].Including(reach);
        }
    }

    private static Vertex QuadCorner(float u, float v) =>
        new()
        {
            Position = new(u - 0.5f, v - 0.5f, 0),
            Normal = -Vector3.UnitZ,
            Uv = new(u, v),
            Color = ByteVector.From(1, 1, 1, 1),
            Finish = ByteVector.From(0, 0, 1, 0),
        };
}
