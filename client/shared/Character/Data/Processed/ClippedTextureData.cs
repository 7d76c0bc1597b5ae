namespace Brask.Shared.Character.Data.Processed;

/// <summary>An item's picture: a rectangle of a texture.</summary>
public sealed class ClippedTextureData
{
    public required Recipe<Texture> texture;

    /// <summary>The rectangle's scale in x and y, then its offset.</summary>
    public Vector4 TextureSt { get; init; } = new(1, 1, 0, 0);

    public void ApplyTo(Material material, TextureProperties properties)
    {
        material.SetTexture(properties.Texture, texture.Value);
        material.SetVector(properties.ScaleOffset, TextureSt);
    }
}
