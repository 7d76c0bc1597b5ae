/*
 * Tints one graphic while the card is held down and restores its default colour on release.
 */
namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_HoldModule : WF_AModuleBase
{
    public required Graphic holdGraphic;
    public required Color defaultColor;
    public required Color downColor;

    public override void OnHold(bool isDown) => holdGraphic.Color = isDown ? downColor : defaultColor;

    /// <summary>
    /// Starts from the released look, so a tint from an earlier press does not survive the card
    /// being disabled and enabled again.
    /// </summary>
    protected override void OnEnabled() => OnHold(false);
}
