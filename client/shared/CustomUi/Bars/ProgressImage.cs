/*
 * Draws progress as the fill amount of one image, and hands the value on without clamping it.
 */
namespace Brask.Shared.CustomUi;

public sealed class ProgressImage : AProgressBar
{
    public required Image progressImage;

    public override Color FillColor
    {
        get => progressImage.Color;
        set => progressImage.Color = value;
    }

    public override void Refresh(float progressValue) => progressImage.FillAmount = progressValue;
}
