namespace Brask.Engine;

/// <summary>The switches of the mesh shaders. Each is a macro there: <see cref="SoftShadows"/> is SOFT_SHADOWS.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1,
    Lit = 2,
    Shadowed = 4,
    SoftShadows = 8,
    Opaque = 16,
    DepthOnly = 32,
}
