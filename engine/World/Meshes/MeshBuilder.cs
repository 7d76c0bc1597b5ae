using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>
/// Collects polygons and whole meshes into one mesh. Once what it collects would be a large object, it grows outside the
/// managed heap until the mesh is built: a merged mesh runs to thousands of corners, and each doubling of a managed list
/// of them left a large array behind, which the collector keeps in place until a full collection, its hole after it.
/// </summary>
public sealed class MeshBuilder : IDisposable
{
    private Grown<Vertex> _vertices = new();
    private Grown<int> _indices = new();

    /// <summary>
    /// Adds a convex polygon whose corners run clockwise seen from its front. A triangle of it that can never cover a
    /// pixel is left out; its corners stay, so the mesh keeps its bounds.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vertex> corners)
    {
        var first = _vertices.Count;
        corners.CopyTo(_vertices.Append(corners.Length));
        if (corners.Length < 3)
        {
            return;
        }
        var kept = 0;
        for (var corner = 2; corner < corners.Length; corner++)
        {
            kept += HasNoArea(corners[0], corners[corner - 1], corners[corner]) ? 0 : 1;
        }
        var indices = _indices.Append(3 * kept);
        var at = 0;
        for (var corner = 2; corner < corners.Length; corner++)
        {
            if (!HasNoArea(corners[0], corners[corner - 1], corners[corner]))
            {
                indices[at++] = first;
                indices[at++] = first + corner - 1;
                indices[at++] = first + corner;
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
        var source = mesh.Vertices;
        var vertices = _vertices.Append(source.Length);
        for (var index = 0; index < source.Length; index++)
        {
            var vertex = source[index];
            vertices[index] = vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalMatrix)),
                BlendOffset = Vector3.TransformNormal(vertex.BlendOffset, placement),
            };
        }

        // A mirror turns the corners' order round, and with it the side that is drawn.
        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var triangles = mesh.Indices;
        var indices = _indices.Append(triangles.Length);
        for (var index = 0; index < triangles.Length; index += 3)
        {
            indices[index] = first + triangles[index];
            indices[index + 1] = first + triangles[index + second];
            indices[index + 2] = first + triangles[index + third];
        }
    }

    /// <summary>The mesh of all that was added. The builder keeps it, and may go on to build a larger one.</summary>
    public Mesh Build(Matrix4x4[]? bindPoses = null) => new(_vertices.Settle(), _indices.Settle(), bindPoses);

    /// <summary>Lets go of what the builder holds; the meshes it has built keep their own.</summary>
    public void Dispose()
    {
        _vertices.Free();
        _indices.Free();
    }

    /// <summary>
    /// A list that grows in managed arrays while they are small, and in blocks of its own pages once an array would be
    /// a large object, until it settles into an array of its own length. Such a block is freed at once, back to the C
    /// heap, or to the system when the heap had no room for it and mapped it on its own; a small managed one goes with
    /// the next young collection.
    /// </summary>
    private unsafe struct Grown<T>()
        where T : unmanaged
    {
        // The largest managed array that stays out of the large object heap, with room for its header.
        private const int ManagedBytes = 84_000;

        private T[] _managed = [];
        private T* _native;
        private int _capacity;

        public int Count { get; private set; }

        private readonly Span<T> Items => _native is null ? _managed : new Span<T>(_native, _capacity);

        /// <summary>Room for so many more at the end, to be filled.</summary>
        public Span<T> Append(int count)
        {
            var needed = Count + count;
            if (needed > Items.Length)
            {
                var capacity = Math.Max(needed, Math.Max(64, 2 * Items.Length));
                if ((long)capacity * sizeof(T) <= ManagedBytes)
                {
                    var larger = new T[capacity];
                    _managed.AsSpan(0, Count).CopyTo(larger);
                    _managed = larger;
                }
                else
                {
                    capacity = Math.Max(capacity, NativeHeap.OwnPagesFrom / sizeof(T) + 1);
                    var bytes = (nuint)capacity * (nuint)sizeof(T);
                    if (_native is null)
                    {
                        _native = (T*)NativeMemory.Alloc(bytes);
                        _managed.AsSpan(0, Count).CopyTo(new Span<T>(_native, Count));
                        _managed = [];
                    }
                    else
                    {
                        _native = (T*)NativeMemory.Realloc(_native, bytes);
                    }
                }
                _capacity = capacity;
            }
            var room = Items.Slice(Count, count);
            Count = needed;
            return room;
        }

        /// <summary>The items in an array of their own, which the list then holds in place of what it grew in.</summary>
        public T[] Settle()
        {
            if (_native is not null || _managed.Length != Count)
            {
                var own = Items[..Count].ToArray();
                Free();
                (_managed, Count) = (own, own.Length);
            }
            return _managed;
        }

        public void Free()
        {
            NativeMemory.Free(_native);
            _native = null;
            _managed = [];
            _capacity = 0;
            Count = 0;
        }
    }
}
