namespace Brask.Engine;

/// <summary>What a mesh shows where its texture coordinates leave the range 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
