/*
 * Cycles through weapons and shows WeaponName, after a step as after a silent selection.
 */
using Brask.Shared.Weapons.Data;

namespace Brask.DesignerTools.CharacterTool.UI.CycleButtons;

/// <summary>Weapons, told apart by mesh and texture.</summary>
public sealed class WeaponCycleButton : ACycleButton<WeaponDef>
{
    private const int TexturesPerMesh = 100;

    public override void OnValueChanged(WeaponDef? value)
    {
        base.OnValueChanged(value);
        label.Text = value?.WeaponName ?? "";
    }

    public override void SetValueWithoutNotify(WeaponDef? value)
    {
        SetCurrentValueSilently(Values.FirstOrDefault(each => value is not null && Key(each) == Key(value)));
        label.Text = CurrentValue?.WeaponName ?? "";
    }

    /// <summary>
    /// Folds both ids into one number: mesh 3 with texture 7 gives 307. Keys stay distinct only for
    /// texture ids from 0 to 99.
    /// </summary>
    private static int Key(WeaponDef weapon) => weapon.MeshId * TexturesPerMesh + weapon.TextureId;
}
