using Brask.Core.Catalogs;

namespace Brask.Shared.Bikes.Data;

// TODO: the materials and meshes, and the check of them.
public sealed class BikeItemDef : ICatalogItem, IBikePartDef
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required GameWire.ItemAvailability ItemAvailability { get; init; }
    public required BikeItemTemplateDef Template { get; init; }

    public ProfileWire.BikePartSlot BikeSlot => Template.BikeSlot;
    public int TemplateId => Template.Id;
    public PartType PartType => PartType.Item;
    public bool IsValid => true;

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);
}
