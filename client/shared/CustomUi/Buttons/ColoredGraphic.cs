namespace Brask.Shared.CustomUi;

/// <summary>A graphic of a button, with its colour for each state.</summary>
public sealed class ColoredGraphic
{
    public required Graphic graphic;
    public Color enabledColor = Colors.BtnFlatDefault;
    public Color disabledColor = Colors.BtnDisabled;
    public Color notInteractableClickColor = Colors.BtnNotInteractableClick;
    public Color pressButtonDownColor = Colors.BtnPressDown;

    /// <summary>Whether the colours that a screen gives the button apply to this graphic.</summary>
    public bool canAssignIndividualColor;
}
