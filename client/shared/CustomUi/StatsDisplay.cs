/*
 * Copies the display values of a weapon into four labels once per call, so SetWeaponStats must be
 * called again after the weapon changes.
 */
using Brask.Core.Services.Character;

namespace Brask.Shared.CustomUi;

public sealed class StatsDisplay : UiComponent
{
    public required Label levelText;
    public required Label damageText;
    public required Label rateOfFireText;
    public required Label precisionText;

    public void SetWeaponStats(WeaponModel weapon)
    {
        damageText.Text = weapon.DisplayTotalDamage;
        rateOfFireText.Text = weapon.DisplayRateOfFire;
        precisionText.Text = weapon.DisplayPrecision;
        levelText.Text = weapon.DisplayLevelLocalized;
    }
}
