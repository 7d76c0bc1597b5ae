/*
 * Holds a vertex array and its buffers, and draws them in one of two ways. Built from a mesh, it
 * uploads vertices and indices once, and Draw picks the full or the shadow range of the one index
 * buffer. Built without a mesh, it has only the vertex layout, and Stream uploads and draws plain
 * triangles in one call. Both ways share the layout that the first constructor records.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Vertices in video memory: a mesh's for good, or quads that are replaced for every draw.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// The position in this table is the attribute's location in the shader, so the order must
    /// match the programs. Fractions map bytes 0 to 255 onto 0 to 1; bone numbers arrive as floats
    /// of the same value, 7 as 7.0.
    /// </summary>
    private static readonly (string Field, int Count, VertexAttribPointerType Type, bool IsFraction)[] Attributes =
    [
        (nameof(Vertex.Position), 3, VertexAttribPointerType.Float, false),
        (nameof(Vertex.Normal), 3, VertexAttribPointerType.Float, false),
        (nameof(Vertex.Uv), 2, VertexAttribPointerType.Float, false),
        (nameof(Vertex.BlendOffset), 3, VertexAttribPointerType.Float, false),
        (nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte, true),
        (nameof(Vertex.Finish), 4, VertexAttribPointerType.UnsignedByte, true),
        (nameof(Vertex.Bones), 4, VertexAttribPointerType.UnsignedByte, false),
    ];

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _indexCount;
    private readonly int _vertexCount;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    /// <summary>
    /// Null when the mesh has no shadow indices of its own, and its shadow is then drawn with the
    /// full list.
    /// </summary>
    private readonly uint? _shadowIndexCount;

    public GpuMesh(GL gl)
    {
        _gl = gl;
        _array = gl.GenVertexArray();
        _vertices = gl.GenBuffer();
        gl.BindVertexArray(_array);
        // Each attribute pointer below captures the buffer bound at that moment, so this must come
        // before the loop.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        for (var index = 0u; index < Attributes.Length; index++)
        {
            var (field, count, type, isFraction) = Attributes[index];
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(
                index,
                count,
                type,
                isFraction,
                (uint)sizeof(Vertex),
                Marshal.OffsetOf<Vertex>(field)
            );
        }
    }

    public GpuMesh(GL gl, Mesh mesh)
        : this(gl)
    {
        _indices = gl.GenBuffer();
        _indexCount = (uint)mesh.Indices.Length;
        _vertexCount = mesh.VertexCount;
        // The vertex array, still bound from the other constructor, remembers this binding, which
        // is why Draw binds only the array.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        _shadowIndexCount = (uint?)mesh.ShadowIndices?.Length;
        // Shadow indices follow the full ones in the same buffer, so that both ranges share one
        // vertex array.
        var indices = mesh.ShadowIndices is { } shadow ? [.. mesh.Indices, .. shadow] : mesh.Indices;
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
    }

    public int Users { get; set; }

    /// <summary>What each renderer that draws the mesh holds, to let go of it.</summary>
    public IDisposable? Share { get; set; }

    /// <summary>A copy of the mesh's vertices as video memory holds them.</summary>
    public Vertex[] ReadVertices()
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            throw new InvalidOperationException("A mesh held only in video memory is read back on the drawing thread.");
        }
        var vertices = new Vertex[_vertexCount];
        // Read between frames too, where Skia still counts on the buffer that it bound last.
        var previous = (uint)_gl.GetInteger(GetPName.ArrayBufferBinding);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.GetBufferSubData<Vertex>(BufferTargetARB.ArrayBuffer, 0, vertices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, previous);
        return vertices;
    }

    public void Draw(bool isShadow)
    {
        // With 36 full indices and 12 shadow ones, a shadow draw starts at index 36, byte 144, and
        // reads 12.
        var (first, count) = isShadow && _shadowIndexCount is { } own ? (_indexCount, own) : (0, _indexCount);
        _gl.BindVertexArray(_array);
        _gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    public void Stream(ReadOnlySpan<Vertex> triangles)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // Replaces the buffer's whole storage, so the number of vertices may differ from call to
        // call.
        _gl.BufferData(BufferTargetARB.ArrayBuffer, triangles, BufferUsageARB.StreamDraw);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)triangles.Length);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        // Zero when built without a mesh, which OpenGL ignores on deletion.
        _gl.DeleteBuffer(_indices);
    }
}
