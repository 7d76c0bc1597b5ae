/*
 * Puts the icon of the weapon's appearance on each of the given images, so that the picture and
 * its shadow keep the same shape.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;

namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_WeaponImageModule : WF_AModuleBase
{
    public required IReadOnlyList<Image> weaponImages;

    public override void SetData(WeaponModel weapon) =>
        weaponImages.ForEach(image => image.Sprite = AssetBundleUtils.GetWeaponDefById(weapon.AppearanceId).Icon);
}
