using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Runs a fragment shader over the whole viewport.</summary>
internal sealed class ViewportCover(GL gl, string fragmentFile) : IDisposable
{
    // The core profile wants a vertex array even where there are no vertices to read.
    private readonly uint _array = gl.GenVertexArray();

    public ShaderProgram Program { get; } = new(gl, "Cover.vert", fragmentFile);

    public void Draw()
    {
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(_array);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        Program.Dispose();
        gl.DeleteVertexArray(_array);
    }
}
