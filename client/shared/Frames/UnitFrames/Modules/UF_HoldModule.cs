/*
 * Paints a graphic in one colour while the card is held down and in another once it is released.
 * Enabling counts as a release.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_HoldModule : UF_AModuleBase
{
    public required Graphic holdGraphic;
    public required Color defaultColor;
    public required Color downColor;
    public bool useRarityColor;

    public override void RefreshCharacter(IChar ch)
    {
        if (useRarityColor)
        {
            // Overwrites the configured colour, so that releases from now on show the character's
            // rarity.
            defaultColor = Colors.GetColorByCharRarity(ch.Rarity);
        }
    }

    public override void OnHold(bool isDown) => holdGraphic.Color = isDown ? downColor : defaultColor;

    protected override void OnEnabled() => OnHold(false);
}
