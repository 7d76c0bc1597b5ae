/*
 * Cycles through appearance items and labels the current one by group or by dye, as SetMode last
 * chose. Stepping and silent selection both end in ShowLabel.
 */
using Brask.Shared.Character.Data;

namespace Brask.DesignerTools.CharacterTool.UI.CycleButtons;

/// <summary>Appearance items, labelled by their group or by their dye.</summary>
public sealed class ItemCycleButton : ACycleButton<AppearanceItemDef>
{
    private bool _useGroupName;

    /// <summary>
    /// Takes effect at the next value change; the label already shown is not redrawn.
    /// </summary>
    public void SetMode(bool useGroupName) => _useGroupName = useGroupName;

    public override void OnValueChanged(AppearanceItemDef? value)
    {
        base.OnValueChanged(value);
        ShowLabel(value);
    }

    public override void SetValueWithoutNotify(AppearanceItemDef? value)
    {
        // Matching by Id selects the instance held in Values, whichever instance was passed in.
        SetCurrentValueSilently(Values.FirstOrDefault(each => each.Id == value?.Id));
        ShowLabel(CurrentValue);
    }

    private void ShowLabel(AppearanceItemDef? item) =>
        label.Text =
            item is null ? ""
            : _useGroupName ? item.ItemGroupName
            : item.ItemDyeName;
}
