using System.Globalization;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using ItemAvailability = Generated.Quarrin.Game.ItemAvailability;

namespace Brask.DesignerTools.BikeTool.Modes.ExportMode;

/// <summary>One row: the asset's name, a preview button, its availability, its id once exported, and the export mark.</summary>
public sealed class ExportListEntry : InfiniteScroller<ExportListData>.Entry
{
    /// <summary>In value order, so that an option's index is its value.</summary>
    public static readonly IReadOnlyList<string> AvailabilityOptions =
    [
        .. Enum.GetValues<ItemAvailability>().Order().Select(availability => availability.ToString()),
    ];

    public required Label nameText;
    public required ModularButton previewButton;
    public required DropDown kindDropdown;
    public required Label idText;
    public required Toggle exportToggle;

    private ExportListData _data;

    public override void Render(ExportListData data)
    {
        _data = data;
        nameText.Text = data.Name;
        kindDropdown.SetSilently((int)data.itemAvailability);
        idText.Text = data.IsExported ? data.id.ToString(CultureInfo.InvariantCulture) : "";
        // An exported asset keeps its id: it cannot be taken out of the export again.
        exportToggle.Interactable = !data.IsExported;
        exportToggle.SetSilently(data.IsExported || data.isStagedForExport);
    }

    protected override void OnCreated()
    {
        kindDropdown.Options = AvailabilityOptions;
        previewButton.SetCallback(() => _data.previewCallback?.Invoke());
        kindDropdown.Changed += index => _data.itemAvailabilityChangedCallback?.Invoke((ItemAvailability)index);
        exportToggle.Changed += isOn => _data.isStagedForExportCallback?.Invoke(isOn);
    }
}
