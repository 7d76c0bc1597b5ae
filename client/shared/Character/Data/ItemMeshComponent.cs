using Brask.Shared.Character.Data.Processed;

namespace Brask.Shared.Character.Data;

/// <summary>A mesh that an item adds to a character, and its picture.</summary>
/// <param name="Mesh">The shared mesh that the template is made with, which can be made ahead.</param>
public readonly record struct ItemMeshComponent(
    BodyPart BodyPart,
    Recipe<MeshComponent>? Template,
    ClippedTextureData? ClippedTextureData,
    Recipe<Mesh>? Mesh = null
)
{
    public void ApplyTexture(Material material, TextureProperties properties) =>
        ClippedTextureData?.ApplyTo(material, properties);
}
