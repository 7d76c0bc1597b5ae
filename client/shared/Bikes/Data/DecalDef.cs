/*
 * Describes one decal and picks its picture for a given mesh: the one made for that mesh if there
 * is one, else the default.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Bikes.Data;

/// <summary>A picture that is painted onto a bike item.</summary>
public sealed class DecalDef : ICatalogItem, IBikePartDef
{
    public Recipe<Texture>? defaultTexture;

    public required int Id { get; init; }
    public required string Name { get; init; }
    public required ProfileWire.BikePartSlot BikeSlot { get; init; }
    public required GameWire.ItemAvailability ItemAvailability { get; init; }
    public bool IsUvMapped { get; init; }
    public bool IsGroupLogo { get; init; }
    public DecalTextureData[] MeshSpecificTextures { get; init; } = [];

    public Texture? DefaultTexture => defaultTexture?.Value;
    public int TemplateId => Id;
    public PartType PartType => PartType.Decal;
    /// <summary>
    /// A default picture alone is enough, as is a list without a default, but one incomplete entry
    /// in the list spoils the whole decal.
    /// </summary>
    public bool IsValid =>
        (defaultTexture is not null || MeshSpecificTextures.Length > 0)
        && MeshSpecificTextures.All(entry => entry is { texture: not null, BikeMeshDef: not null });

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    /// <summary>
    /// Meshes match by their geometry recipe, and the first match wins. A match whose texture is
    /// null also falls back to the default, which may itself be null.
    /// </summary>
    public Texture? GetDecalTexture(BikeMeshDef meshDef) =>
        MeshSpecificTextures.FirstOrDefault(entry => meshDef.Equals(entry.BikeMeshDef))?.Texture ?? DefaultTexture;
}
