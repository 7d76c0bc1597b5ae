/*
 * Paints one graphic in the colour for the tint that the base class picks.
 */
namespace Brask.Shared.CustomUi;

public sealed class ButtonColorModule : AButtonTintModule
{
    public required Graphic graphic;
    public Color enabledColor = Colors.BtnFlatDefault;
    public Color disabledColor = Colors.BtnDisabled;
    public Color notInteractableClickColor = Colors.BtnNotInteractableClick;
    public Color pressButtonDownColor = Colors.BtnPressDown;

    public void SetEnabledColor(Color color)
    {
        enabledColor = color;
        // A disabled button is showing another colour, so the new one is only stored and appears
        // when the button is next enabled.
        if (IsEnabled)
        {
            Refresh();
        }
    }

    protected override void Show(Tint tint) =>
        graphic.Color = tint switch
        {
            Tint.Enabled => enabledColor,
            Tint.Disabled => disabledColor,
            Tint.Pressed => pressButtonDownColor,
            _ => notInteractableClickColor,
        };
}
