using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponLevelUp;

/// <summary>Raises one weapon by a level for scraps.</summary>
public sealed class WeaponLevelUpView : AView
{
    public required WeaponLevelUpController controller;

    /// <summary>Opens on this weapon, among the carried ones; null stays on the last one.</summary>
    public void SetWeapon(WeaponModel? selectedWeapon)
    {
        controller.SetWeapon(selectedWeapon, forceRefresh: true);
        if (selectedWeapon is not null)
        {
            controller.SelectEquippedTab();
        }
    }
}
