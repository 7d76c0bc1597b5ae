using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponLevelUp;

public sealed class WeaponLevelUpView : AView
{
    public void SetWeapon(WeaponModel? selectedWeapon) { }
}
