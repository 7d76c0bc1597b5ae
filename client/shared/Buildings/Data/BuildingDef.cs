using Brask.Core.Catalogs;

namespace Brask.Shared.Buildings.Data;

// TODO: the templates of the details block and the progress gauge.
public sealed class BuildingDef : ICatalogItem
{
    public required Recipe<Sprite> icon;

    public required HomeWire.BuildingType Type { get; init; }
    public required Recipe<Sprite>[] BuildingStagesPreviews { get; init; }

    public Sprite Icon => icon.Value;

    public static string GetCatalogKeyStatic(HomeWire.BuildingType type) => CatalogUtility.NumberKey((int)type);

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);
}
