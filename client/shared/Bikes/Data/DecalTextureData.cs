namespace Brask.Shared.Bikes.Data;

/// <summary>A decal's picture for one particular mesh.</summary>
public sealed class DecalTextureData
{
    public Recipe<Texture>? texture;

    public BikeMeshDef? BikeMeshDef { get; init; }

    public Texture? Texture => texture?.Value;
}
