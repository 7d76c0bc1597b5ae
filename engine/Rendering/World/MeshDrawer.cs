using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Draws single meshes and batches of quads into whatever is bound, with the programs they need.</summary>
internal sealed unsafe class MeshDrawer(GpuDevice device) : IDisposable
{
    private readonly GL _gl = device.Gl;
    private readonly Dictionary<(Surface, ShaderFeatures), SurfaceProgram> _programs = [];
    private readonly GpuMeshes _meshes = new(device.Gl);
    private readonly GpuMesh _quads = new(device.Gl);
    private readonly uint _passBuffer = device.Gl.GenBuffer();
    private readonly Texture _blank = Texture.Solid(Color.Clear);
    private static readonly Vertex[] StandInTriangle = [default, default, default];
    private SurfaceProgram? _program;
    private Material? _material;
    private ShaderFeatures _shadows;

    /// <param name="shadows">The shadow features of lit materials.</param>
    public void BeginPass(PassUniforms uniforms, ShaderFeatures shadows = ShaderFeatures.None)
    {
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.PassBinding, _passBuffer);
        _gl.BufferData(
            BufferTargetARB.UniformBuffer,
            (nuint)sizeof(PassUniforms),
            &uniforms,
            BufferUsageARB.StreamDraw
        );
        _shadows = shadows;
        ForgetProgram();
    }

    /// <summary>Puts a renderer's mesh into video memory, where it stays until the renderer lets go.</summary>
    /// <remarks>
    /// Its program is built too, for the shadows it will be drawn with, since building one leaves garbage in the frame
    /// of its first draw.
    /// </remarks>
    public void Keep(MeshRenderer renderer, ShaderFeatures shadows)
    {
        _meshes.For(renderer, renderer.Mesh!);
        ProgramFor(
            renderer.Material.Surface,
            FeaturesFor(renderer.Material, FeaturesOf(renderer.Mesh!, renderer), shadows)
        );
    }

    /// <summary>How many programs have been built, for every pass and shadow so far.</summary>
    public int ProgramCount => _programs.Count;

    /// <summary>Another program has been used in between.</summary>
    public void ForgetProgram() => (_program, _material) = (null, null);

    public void Draw(MeshRenderer renderer) =>
        Submit(renderer, renderer.Mesh!, null, Select(renderer.Material, FeaturesOf(renderer.Mesh!, renderer)));

    public void DrawDepth(MeshRenderer renderer) =>
        Submit(renderer, renderer.Mesh!, null, DepthProgram(renderer.Mesh!, renderer), isShadow: true);

    /// <summary>Draws the depth of a mesh that is posed as <paramref name="poser"/>'s own, by its bones.</summary>
    public void DrawDepth(SkinnedMeshRenderer poser, Mesh mesh, GpuMesh gpu) =>
        Submit(poser, mesh, gpu, DepthProgram(mesh, poser), isShadow: true);

    public void Draw(QuadBatch batch, Material material)
    {
        if (!batch.Vertices.IsEmpty)
        {
            // One material may be dressed differently for each batch.
            _material = null;
            Select(material, ShaderFeatures.None).Place(Matrix4x4.Identity);
            _gl.Disable(EnableCap.CullFace);
            _quads.Stream(batch.Vertices);
            _material = null;
        }
    }

    /// <summary>
    /// The program that the renderer's mesh is drawn with in the pass begun, and the kinds of its textures as
    /// <paramref name="kindOf"/> numbers them, the same as <see cref="DrawStandIn"/> gives; nothing is drawn or bound.
    /// </summary>
    public (SurfaceProgram Program, ulong Textures) StandInPair(
        MeshRenderer renderer,
        bool isShadow,
        Func<Texture?, int> kindOf
    )
    {
        var features = FeaturesOf(renderer.Mesh!, renderer);
        if (isShadow)
        {
            return (ProgramFor(Surface.Plain, features | ShaderFeatures.DepthOnly), 0);
        }
        var program = ProgramFor(renderer.Material.Surface, FeaturesFor(renderer.Material, features, _shadows));
        return (program, program.KindsOf(renderer.Material, kindOf));
    }

    /// <summary>
    /// Draws a triangle of stand-in vertices with the program that the renderer's mesh is drawn with in the pass begun,
    /// its textures stood in for by <paramref name="standIn"/>, into whatever is bound where the viewport points.
    /// </summary>
    /// <returns>The program, and the stand-ins' kinds as <paramref name="standIn"/> numbers them.</returns>
    public (SurfaceProgram Program, ulong Textures) DrawStandIn(
        MeshRenderer renderer,
        bool isShadow,
        Func<Texture?, (uint Handle, int Kind)> standIn
    )
    {
        var features = FeaturesOf(renderer.Mesh!, renderer);
        var program = isShadow
            ? Select(Surface.Plain, features | ShaderFeatures.DepthOnly)
            : Select(renderer.Material.Surface, FeaturesFor(renderer.Material, features, _shadows));
        var kinds = isShadow ? 0ul : program.BindStandIns(renderer.Material, standIn);
        _material = null;
        _quads.Stream(StandInTriangle);
        return (program, kinds);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }
        _meshes.Dispose();
        _quads.Dispose();
        _blank.Release();
        _gl.DeleteBuffer(_passBuffer);
    }

    // A mesh on one bone is drawn as a rigid one, which spares a software driver two look-ups for each vertex.
    private static ShaderFeatures FeaturesOf(Mesh mesh, MeshRenderer renderer) =>
        renderer is SkinnedMeshRenderer && mesh.SoleBone is null ? ShaderFeatures.Skinned : ShaderFeatures.None;

    private SurfaceProgram DepthProgram(Mesh mesh, MeshRenderer renderer) =>
        Select(Surface.Plain, FeaturesOf(mesh, renderer) | ShaderFeatures.DepthOnly);

    private void Submit(MeshRenderer renderer, Mesh mesh, GpuMesh? gpu, SurfaceProgram program, bool isShadow = false)
    {
        var skinned = renderer as SkinnedMeshRenderer;
        var placement = skinned?.PoseOf(mesh.SoleBone ?? 0) ?? renderer.Node.LocalToWorld;
        if (skinned is not null && mesh.SoleBone is null)
        {
            program.Pose(skinned, Math.Max(1, mesh.BindPoses.Length));
        }
        else
        {
            program.Place(placement);
        }
        _gl.FrontFace(placement.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        (gpu ?? _meshes.For(renderer, mesh)).Draw(isShadow);
    }

    private SurfaceProgram Select(Material material, ShaderFeatures features)
    {
        var program = Select(material.Surface, FeaturesFor(material, features, _shadows));
        if (material != _material)
        {
            _material = material;
            program.Apply(material, device, _blank);
            if (material.IsTwoSided)
            {
                _gl.Disable(EnableCap.CullFace);
            }
            else
            {
                _gl.Enable(EnableCap.CullFace);
            }
        }
        return program;
    }

    private static ShaderFeatures FeaturesFor(Material material, ShaderFeatures features, ShaderFeatures shadows) =>
        features
        | (material.IsLit ? ShaderFeatures.Lit | shadows : ShaderFeatures.None)
        | (material.Blending == Blending.Opaque ? ShaderFeatures.Opaque : ShaderFeatures.None);

    private SurfaceProgram ProgramFor(Surface surface, ShaderFeatures features)
    {
        if (!_programs.TryGetValue((surface, features), out var program))
        {
            _programs[(surface, features)] = program = new SurfaceProgram(_gl, surface, features);
        }
        return program;
    }

    private SurfaceProgram Select(Surface surface, ShaderFeatures features)
    {
        var program = ProgramFor(surface, features);
        if (program != _program)
        {
            (_program, _material) = (program, null);
            program.Use();
        }
        return program;
    }
}
