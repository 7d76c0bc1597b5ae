using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>One corner of a mesh, laid out as the renderer reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Texture coordinates, with (0, 0) at the bottom left of the picture.</summary>
    public Vector2 Uv;

    /// <summary>How far the corner moves when the blend shape has its full weight.</summary>
    public Vector3 BlendOffset;

    /// <summary>Red, green, blue and alpha.</summary>
    public ByteVector Color;

    /// <summary>Glow, gloss and coat (the share of the surface that takes the material's pictures).</summary>
    public ByteVector Finish;

    public BoneWeights Bones;
}
