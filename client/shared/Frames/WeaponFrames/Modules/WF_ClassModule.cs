/*
 * Shows the weapon's class by putting the icon looked up for it on each of the given images.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;

namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_ClassModule : WF_AModuleBase
{
    public required IReadOnlyList<Image> classImages;

    public override void SetData(WeaponModel weapon) =>
        classImages.ForEach(image => image.Sprite = AssetBundleUtils.GetClassIconByType(weapon.Class));
}
