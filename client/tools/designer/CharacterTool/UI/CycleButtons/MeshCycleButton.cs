/*
 * Cycles through meshes and shows the current one's displayName, or nothing when there is none.
 * Silent selection looks the name up in Values, so a mesh missing there clears both value and
 * label.
 */
using Brask.DesignerTools.CharacterTool.Data.DNA;

namespace Brask.DesignerTools.CharacterTool.UI.CycleButtons;

/// <summary>Meshes, told apart by their names.</summary>
public sealed class MeshCycleButton : ACycleButton<CharDnaCollection.MeshDna>
{
    public override void OnValueChanged(CharDnaCollection.MeshDna? value)
    {
        base.OnValueChanged(value);
        label.Text = value?.displayName ?? "";
    }

    public override void SetValueWithoutNotify(CharDnaCollection.MeshDna? value)
    {
        SetCurrentValueSilently(Values.FirstOrDefault(each => each.displayName == value?.displayName));
        label.Text = CurrentValue?.displayName ?? "";
    }
}
