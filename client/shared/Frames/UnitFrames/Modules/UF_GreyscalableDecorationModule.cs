/*
 * Fades the listed labels and graphics of a card towards grey and back. OnAttached records each
 * graphic's own colour, and Greyscale blends from that record, so repeated calls do not add up.
 * SetData returns the parts to ratio 0.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>Greys the parts of a card that no other module colours.</summary>
public sealed class UF_GreyscalableDecorationModule : UF_AModuleBase
{
    public IReadOnlyList<Label> decorationTexts = [];
    public IReadOnlyList<Graphic> images = [];

    private List<GreyableText> _texts = [];
    private List<(Graphic Image, Color BaseColor, Greyscale Effect)> _images = [];

    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile) =>
        Greyscale(0);

    public override void Greyscale(float greyRatio)
    {
        _texts.ForEach(text => text.Grey(greyRatio));
        foreach (var (image, baseColor, effect) in _images)
        {
            effect.Amount = greyRatio;
            image.Effect = greyRatio > 0 ? effect : null;
            // At ratio 0.5 the colour lies halfway between the recorded one and the grey; at 0 it
            // is the recorded one again.
            image.Color = Color.Lerp(baseColor, Colors.DefaultGreyscaleGrey, greyRatio);
        }
    }

    protected override void OnAttached()
    {
        _texts = [.. decorationTexts.Select(label => new GreyableText(label))];
        _images = [.. images.Select(image => (image, image.Color, new Greyscale()))];
    }
}
