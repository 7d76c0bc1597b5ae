using Brask.Shared.Bikes.Data;
using ItemAvailability = Generated.Quarrin.Game.ItemAvailability;

namespace Brask.DesignerTools.BikeTool.Modes.ExportMode;

/// <summary>One bike item asset in the export list, with how it is classified and whether it goes out next time.</summary>
/// <param name="id">The number the export handed out; none yet while it is not positive.</param>
public readonly struct ExportListData(
    BikeItemDef asset,
    ItemAvailability itemAvailability,
    int id,
    bool isStagedForExport,
    Action<ItemAvailability>? itemAvailabilityChangedCallback,
    Action<bool>? isStagedForExportCallback,
    Action? previewCallback
)
{
    public readonly BikeItemDef asset = asset;
    public readonly ItemAvailability itemAvailability = itemAvailability;
    public readonly int id = id;
    public readonly bool isStagedForExport = isStagedForExport;
    public readonly Action<ItemAvailability>? itemAvailabilityChangedCallback = itemAvailabilityChangedCallback;
    public readonly Action<bool>? isStagedForExportCallback = isStagedForExportCallback;
    public readonly Action? previewCallback = previewCallback;

    /// <summary>The asset's name, by which the list is sorted.</summary>
    public string Name => asset.Name;

    public bool IsExported => id > 0;
}
