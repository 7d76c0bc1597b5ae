using Brask.Core.Catalogs;
using Brask.Core.Extensions;

namespace Brask.Shared.Buildings.Data;

/// <summary>What the screens show of a kind of building, beyond what the server sends.</summary>
public sealed class BuildingDef : ICatalogItem
{
    public required Recipe<Sprite> icon;
    public required Recipe<ABuildingPlugin> buildingDetailsPlugin;
    public required Recipe<ABuildingPlugin> vProgressPlugin;

    /// <summary>Indexed by stage.</summary>
    public required Recipe<Sprite>[] buildingStagesPreviews;

    public required HomeWire.BuildingType Type { get; init; }

    public Sprite Icon => icon.Value;

    public static string GetCatalogKeyStatic(HomeWire.BuildingType type) => CatalogUtility.NumberKey((int)type);

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);

    public override string ToString() => GetCatalogKey();

    /// <summary>A server may know later stages than the content does; they show the last picture.</summary>
    public Sprite GetStagePreview(int stage) =>
        buildingStagesPreviews[Math.Clamp(stage, 0, buildingStagesPreviews.Length - 1)].Value;

    public ABuildingPlugin ReplaceBuildingDetailsPlugin(Node parent) => Replace(buildingDetailsPlugin, parent);

    public ABuildingPlugin ReplaceVProgressPlugin(Node parent) => Replace(vProgressPlugin, parent);

    private static ABuildingPlugin Replace(Recipe<ABuildingPlugin> template, Node parent)
    {
        parent.DestroyChildren();
        var plugin = template.Build();
        parent.Add(plugin.Node);
        return plugin;
    }
}
