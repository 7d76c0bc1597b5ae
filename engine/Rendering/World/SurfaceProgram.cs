/*
 * Builds a shader program from a surface's source and feature macros, then asks the driver for its
 * uniforms so that a material's values can be matched to them by name. The constructor records
 * float, vec4 and 2D sampler uniforms, with defaults or texture units. Apply sets them from a
 * material, while KindsOf and BindStandIns deal with textures alone. Apply and Pose write to the
 * program in use, so Use must come first.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>The mesh shaders, built for one surface and one set of features.</summary>
internal sealed unsafe class SurfaceProgram : IDisposable
{
    public const int ShadowUnit = 0;

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly List<(string Name, int Location, bool IsNumber, Vector4 Default)> _values = [];
    private readonly List<(string Name, int Unit)> _textures = [];
    private readonly int _meshToWorld;
    private readonly int _normalToWorld;
    private readonly int _bonePoses;
    private readonly int _blendWeight;
    private readonly int _covering;

    public SurfaceProgram(GL gl, Surface surface, ShaderFeatures features)
    {
        _gl = gl;
        // Each set flag becomes a line, so SoftShadows gives "#define SOFT_SHADOWS"; a member of
        // value zero fails the test and gives none.
        var macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        var prelude = $"{string.Concat(macros)}#define MAX_BONES {Mesh.MaxBones}";
        _program = new ShaderProgram(gl, "Mesh.vert", "Mesh.frag", prelude, surface.Source);
        _meshToWorld = _program.Locate("meshToWorld");
        _normalToWorld = _program.Locate("normalToWorld");
        _bonePoses = _program.Locate("bonePoses");
        _blendWeight = _program.Locate("blendWeight");
        _covering = _program.Locate("covering");
        // FindProperties sets sampler units, which reach only the program in use.
        _program.Use();
        FindProperties();
    }

    public void Use() => _program.Use();

    /// <param name="blank">The texture that stands in for a missing one.</param>
    public void Apply(Material material, GpuDevice device, Texture blank)
    {
        _gl.Uniform1(_covering, material.Blending == Blending.Additive ? 0f : 1f);
        foreach (var (name, location, isNumber, fallback) in _values)
        {
            // The default is written too, since a uniform keeps what the previous material gave
            // it.
            var value = material.TryGetVector(name, out var own) ? own : fallback;
            if (isNumber)
            {
                _gl.Uniform1(location, value.X);
            }
            else
            {
                _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
            }
        }
        foreach (var (name, unit) in _textures)
        {
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            // The blank serves both when the material has no texture and when its texture does not
            // resolve.
            var texture = device.Resolve(material.GetTexture(name) ?? blank) ?? device.Resolve(blank)!;
            _gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
        }
    }

    /// <summary>Numbers the kinds of the material's textures, a byte a unit, as <see cref="BindStandIns"/> does.</summary>
    public ulong KindsOf(Material material, Func<Texture?, int> kindOf)
    {
        var kinds = 0ul;
        foreach (var (name, _) in _textures)
        {
            // The shift keeps the order of units: kinds 0 and 2 give 1, then 0x0103. A ulong has
            // room for eight.
            kinds = (kinds << 8) | (uint)(kindOf(material.GetTexture(name)) + 1);
        }
        return kinds;
    }

    /// <summary>Binds a stand-in for each of the material's textures, and numbers the kinds bound, a byte a unit.</summary>
    public ulong BindStandIns(Material material, Func<Texture?, (uint Handle, int Kind)> standIn)
    {
        var kinds = 0ul;
        foreach (var (name, unit) in _textures)
        {
            var (handle, kind) = standIn(material.GetTexture(name));
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            _gl.BindTexture(TextureTarget.Texture2D, handle);
            // Order and offset must match KindsOf, or equal sets of textures would get different
            // numbers.
            kinds = (kinds << 8) | (uint)(kind + 1);
        }
        return kinds;
    }

    public void Place(in Matrix4x4 meshToWorld)
    {
        _program.Set(_meshToWorld, meshToWorld);
        _program.Set(
            _normalToWorld,
            Matrix4x4.Invert(meshToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : meshToWorld
        );
    }

    public void Pose(SkinnedMeshRenderer renderer, int boneCount)
    {
        const int Rows = 3;
        // Room for MaxBones poses of three rows; boneCount must not exceed that.
        var poses = stackalloc Vector4[Mesh.MaxBones * Rows];
        for (var bone = 0; bone < boneCount; bone++)
        {
            // Transposing moves the translation into the W of the first three rows, so the fourth
            // can be dropped. Bone 2 fills entries 6 to 8.
            var pose = Matrix4x4.Transpose(renderer.PoseOf(bone));
            (poses[bone * Rows], poses[bone * Rows + 1], poses[bone * Rows + 2]) = (pose.X, pose.Y, pose.Z);
        }
        _gl.UniformMatrix3x4(_bonePoses, (uint)boneCount, false, (float*)poses);
        _gl.Uniform1(_blendWeight, renderer.BlendWeight);
    }

    public void Dispose() => _program.Dispose();

    private void FindProperties()
    {
        var count = _gl.GetProgram(_program.Handle, ProgramPropertyARB.ActiveUniforms);
        for (var index = 0u; index < count; index++)
        {
            var name = _gl.GetActiveUniform(_program.Handle, index, out _, out var type);
            var location = _program.Locate(name);
            // Uniforms without a location cannot be set this way. The other two are floats that
            // would pass for material properties, and Apply would overwrite them with defaults.
            if (location < 0 || location == _blendWeight || location == _covering)
            {
                continue;
            }
            if (type == UniformType.Sampler2D)
            {
                // Units count up from 1, leaving ShadowUnit free.
                var unit = ShadowUnit + 1 + _textures.Count;
                _gl.Uniform1(location, unit);
                _textures.Add((name, unit));
            }
            else if (type is UniformType.Float or UniformType.FloatVec4)
            {
                var initial = Vector4.Zero;
                // Read before any Apply, so this is the value the shader starts with.
                _gl.GetUniform(_program.Handle, location, (float*)&initial);
                _values.Add((name, location, type == UniformType.Float, initial));
            }
        }
    }
}
