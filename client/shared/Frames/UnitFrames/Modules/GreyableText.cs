/*
 * Fades a label towards grey and back. Grey starts from the remembered gradient and CurrentColor,
 * not from the label's present look, so repeated calls do not add up.
 */
namespace Brask.Shared.Frames.UnitFrames;

/// <summary>A label that remembers the colours that its layout gave it.</summary>
public class GreyableText(Label textField)
{
    private readonly TextGradient? _baseGradient = textField.Gradient;

    public Label TextField => textField;
    public Color BaseColor { get; } = textField.Color;
    public Color CurrentColor { get; set; } = textField.Color;
    public bool UseGradient { get; set; } = true;

    public void Grey(float greyRatio)
    {
        var grey = Colors.CharTextGreyscale;
        textField.Gradient =
            UseGradient && _baseGradient is { } gradient
                ? TextGradient.Lerp(gradient, new(grey, grey), greyRatio)
                : null;
        // With a gradient, only the gradient is greyed, so that the label does not fade twice.
        textField.Color = textField.Gradient is null ? Color.Lerp(CurrentColor, grey, greyRatio) : CurrentColor;
    }
}
