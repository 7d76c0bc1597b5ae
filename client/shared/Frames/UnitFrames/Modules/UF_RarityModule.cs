/*
 * Colours the listed graphics by the character's rarity, in the normal or the dark shade, and
 * blends them towards grey. Both entry points end in Greyscale, which works the colour out afresh
 * from the stored rarity.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_RarityModule : UF_AModuleBase
{
    public required IReadOnlyList<(Graphic Graphic, RarityColorStyle Style)> graphicAndRarityColorStyles;

    private GameWire.Rarity _rarity;
    private float _greyRatio;

    public enum RarityColorStyle
    {
        Normal,
        Dark,
    }

    public override void RefreshCharacter(IChar ch)
    {
        _rarity = ch.Rarity;
        // Passes the stored ratio on, so a card greyed to 0.5 stays half grey when its character
        // is refreshed.
        Greyscale(_greyRatio);
    }

    // The rarity colours the whole face, which would otherwise stay bright behind a grey portrait.
    public override void Greyscale(float greyRatio)
    {
        _greyRatio = greyRatio;
        foreach (var (graphic, style) in graphicAndRarityColorStyles)
        {
            var color =
                style == RarityColorStyle.Dark
                    ? Colors.GetDarkColorByCharRarity(_rarity)
                    : Colors.GetColorByCharRarity(_rarity);
            graphic.Color = Color.Lerp(color, Colors.DefaultGreyscaleGrey, greyRatio);
        }
    }
}
