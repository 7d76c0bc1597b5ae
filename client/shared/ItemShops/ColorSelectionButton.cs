using Brask.Shared.CustomUi;

namespace Brask.Shared.ItemShops;

/// <summary>A swatch that stands for one texture of hair and beards, ticked while it is the chosen one.</summary>
public sealed class ColorSelectionButton : UiComponent
{
    public required ModularButton button;
    public required Node checkmark;
    public required int assignedColorId;

    public void SetCallback(Action<int> callback) => button.SetCallback(() => callback(assignedColorId));

    public void SetSelected(int selectedDyeId) => SetSelected(selectedDyeId == assignedColorId);

    public void SetSelected(bool isSelected) => checkmark.SetActive(isSelected);
}
