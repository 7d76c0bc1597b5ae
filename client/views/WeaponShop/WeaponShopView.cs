using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponShop;

/// <summary>The gunshop: the way to the level-up bench and to the scrap press.</summary>
public sealed class WeaponShopView : AView
{
    public required WeaponShopController controller;

    /// <summary>The weapon that the level-up is to open on; null keeps its last one.</summary>
    public void SetWeapon(WeaponModel? selectedWeapon) => controller.SetWeapon(selectedWeapon);
}
