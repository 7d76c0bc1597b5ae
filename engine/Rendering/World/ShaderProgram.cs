/*
 * Builds an OpenGL program from two embedded shader files under a common head, then looks up and
 * sets its uniforms. The constructor compiles, links and ties the pass block to its binding point,
 * and throws if a step fails. Call Use before Set, which writes to whichever program is in use.
 */
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>A linked pair of the shaders in the Shaders folder.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// MeshDrawer.BeginPass binds its buffer to this same index, which is how the block gets its
    /// data.
    /// </summary>
    public const uint PassBinding = 0;

    private readonly GL _gl;

    /// <param name="prelude">Goes before both shaders.</param>
    /// <param name="appendix">Goes after the fragment shader.</param>
    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, string prelude = "", string appendix = "")
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        // GLSL wants the version first; the prelude precedes Pass.glsl so that its macros hold
        // there too.
        var head = $"#version 330 core\n{prelude}\n{Read("Pass.glsl")}";
        Attach(ShaderType.VertexShader, head + Read(vertexFile));
        Attach(ShaderType.FragmentShader, head + Read(fragmentFile) + appendix);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            Fail(gl.GetProgramInfoLog(Handle));
        }
        // A program without an active Pass block reports uint.MaxValue and needs no binding.
        if (gl.GetUniformBlockIndex(Handle, "Pass") is var block and not uint.MaxValue)
        {
            gl.UniformBlockBinding(Handle, block, PassBinding);
        }
    }

    public uint Handle { get; }

    /// <summary>
    /// Gives -1 for a uniform that is not active, and OpenGL ignores writes to that location.
    /// </summary>
    public int Locate(string uniform) => _gl.GetUniformLocation(Handle, uniform);

    public void Use() => _gl.UseProgram(Handle);

    // A row-vector matrix in row order is the column-vector matrix in column order that GLSL expects.
    public void Set(int location, Matrix4x4 matrix) => _gl.UniformMatrix4(location, 1, false, (float*)&matrix);

    public void Dispose() => _gl.DeleteProgram(Handle);

    private static string Read(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream($"Shaders/{file}")!
        );
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(Handle, shader);
        var problem =
            _gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? _gl.GetShaderInfoLog(shader) : null;
        // An attached shader is only marked here and goes with the program; its log has been read
        // by now.
        _gl.DeleteShader(shader);
        if (problem is not null)
        {
            Fail(problem);
        }
    }

    /// <summary>
    /// Deletes the program first, since a constructor that throws leaves the caller nothing to
    /// dispose.
    /// </summary>
    private void Fail(string problem)
    {
        Dispose();
        throw new InvalidOperationException($"A shader does not build: {problem}");
    }
}
