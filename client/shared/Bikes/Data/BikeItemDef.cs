using Brask.Core.Catalogs;

namespace Brask.Shared.Bikes.Data;

/// <summary>A part that can be bought or won: a shape in one finish.</summary>
public sealed class BikeItemDef : ICatalogItem, IBikePartDef
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required GameWire.ItemAvailability ItemAvailability { get; init; }
    public required BikeItemTemplateDef Template { get; init; }

    /// <summary>One for each of the template's meshes, in their order.</summary>
    public BikeMaterialDef[] Materials { get; init; } = [];

    public ProfileWire.BikePartSlot BikeSlot => Template.BikeSlot;
    public int TemplateId => Template.Id;
    public PartType PartType => PartType.Item;
    public BikeMeshDef[] Meshes => Template.BikeMeshDefs;
    public IReadOnlyDictionary<BikeMeshDef, BikeMaterialDef> ColoredMeshData => Meshes.Zip(Materials).ToDictionary();
    public bool IsValid =>
        Template.IsValid && Materials.Length == Meshes.Length && Materials.All(material => material.IsValid);

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);
}
