/*
 * Pairs a greyable label with the styles for its text and its colour.
 */
namespace Brask.Shared.Frames.UnitFrames;

public sealed class TextWithStyle(Label textField, UF_TextStyle textStyle, ColorStyle colorStyle = ColorStyle.None)
    : GreyableText(textField)
{
    public UF_TextStyle TextStyle => textStyle;
    public ColorStyle ColorStyle => colorStyle;
}
