namespace Brask.Core.Extensions;

public static class MaterialExtensions
{
    public const string MainTextureName = Material.MainTextureName;

    /// <summary>Sets a sprite's texture, and the vectors by which a shader cuts the sprite out of it.</summary>
    public static void SetSprite(this Material material, string name, Sprite sprite)
    {
        var (region, textureSize) = (sprite.Region, sprite.Texture.Size);
        material.SetTexture(name, sprite.Texture);
        material.SetVector(name + "AtlasOffsetScale", new Vector4(region.Min, region.Width, region.Height));
        // Our sprites are never trimmed, so the region fills the sprite.
        material.SetVector(name + "SpriteOffsetScale", new Vector4(0, 0, region.Width, region.Height));

        // The engine's own surfaces take the same region as a scale and an offset.
        var offset = region.Min / textureSize;
        material.SetVector(name + "_St", new Vector4(region.Size / textureSize, offset.X, offset.Y));
    }

    public static void SetMainSprite(this Material material, Sprite sprite) =>
        material.SetSprite(MainTextureName, sprite);
}
