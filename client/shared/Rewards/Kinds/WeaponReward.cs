/*
 * Shows a concrete weapon, taking its name, quality, levels and icon from the WeaponModel.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

public sealed class WeaponReward(WeaponModel weapon, float chance = 1)
    : AWeaponReward(RewardType.Weapon, weapon.Quality, chance)
{
    public WeaponModel Weapon => weapon;
    public override string Name => weapon.Name;

    /// <summary>
    /// The bundle shows the level that a character needs, while Stringify shows the weapon's
    /// display level.
    /// </summary>
    protected override string BundleTitle => Localizer.Get("shared.lvl", ("level", weapon.RequiredCharLevel));
    protected override string BundleSubTitle => Quality.Localize();

    public override string Stringify() => weapon.DisplayLevel.PrependClass(weapon.Class);

    public override Sprite GetPreviewIcon() => AssetBundleUtils.GetWeaponDefById(weapon.AppearanceId).Icon;
}
