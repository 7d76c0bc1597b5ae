/*
 * Fills the weapon part of the bundle details window from a weapon reward. The weapon's quality
 * gives one colour, which Render puts on the quality label, the colouring and the extra graphics,
 * so they agree.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>The gun in a bundle, in full.</summary>
public sealed class BundleWeaponDetails : UiComponent
{
    public required Label weaponName;
    public required Label quality;
    public required Label weaponClass;
    public required Image classIcon;
    public required Image weaponIcon;
    public required QualityColoring coloring;
    /// <summary>
    /// Graphics that take the plain quality colour; BundleDetailsLayout passes the halo behind the
    /// weapon.
    /// </summary>
    public required Graphic[] colorables;
    public required StatsDisplay stats;

    public Gradient GetGradient(GameWire.ItemQuality itemQuality) => coloring.GetGradient(itemQuality);

    public void Render(WeaponReward reward)
    {
        // Name comes from the reward, the rest from the weapon it holds.
        var weapon = reward.Weapon;
        var color = weapon.Quality.GetColor();
        weaponName.Text = reward.Name;
        quality.Text = weapon.Quality.Localize();
        quality.Color = color;
        weaponClass.Text = weapon.Class.Localize();
        classIcon.Sprite = AssetBundleUtils.GetClassIconByType(weapon.Class);
        // The picture follows the weapon's appearance id, while the class icon above follows its
        // class.
        weaponIcon.Sprite = AssetBundleUtils.GetWeaponDefById(weapon.AppearanceId).Icon;
        coloring.Recolor(weapon.Quality, color);
        foreach (var graphic in colorables)
        {
            graphic.Color = color;
        }
        stats.SetWeaponStats(weapon);
    }
}
