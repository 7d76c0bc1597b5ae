using Brask.Shared.Character.Data.Processed;

namespace Brask.Shared.Character.Data;

/// <summary>A mesh that an item adds to a character, and its picture.</summary>
public readonly record struct ItemMeshComponent(
    BodyPart BodyPart,
    Recipe<MeshComponent>? Template,
    ClippedTextureData? ClippedTextureData
)
{
    public void ApplyTexture(Material material, TextureProperties properties) =>
        ClippedTextureData?.ApplyTo(material, properties);
}
