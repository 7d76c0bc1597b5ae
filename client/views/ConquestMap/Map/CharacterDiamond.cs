/*
 * Tints the diamond and shows the portrait made for a look. Both squares get the same colour, and
 * each call of SetData asks PortraitManager for a texture of size 256.
 */
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.ConquestMap.Map;

/// <summary>A portrait in a diamond tinted by the side it fights for.</summary>
public sealed class CharacterDiamond : UiComponent
{
    private const int PortraitSize = 256;

    public required Graphic diamondImage;
    public required Graphic mask;
    public required TextureImage portraitBoss;

    public void SetData(Look look, Color backgroundColor)
    {
        diamondImage.Color = backgroundColor;
        mask.Color = backgroundColor;
        portraitBoss.Texture = PortraitManager.MakePortrait(PortraitStyle.Default, look, PortraitSize);
    }
}
