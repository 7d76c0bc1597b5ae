/*
 * Paints several graphics, each in its own colour for the tint that the base class picks. Colours
 * set through the two setters reach only graphics with canAssignIndividualColor; the others keep
 * theirs.
 */
namespace Brask.Shared.CustomUi;

public sealed class ButtonMultiColorModule : AButtonTintModule
{
    public required ColoredGraphic[] coloredGraphics;

    public void SetEnabledColor(Color color) => Assign(colored => colored.enabledColor = color, isShown: IsEnabled);

    public void SetDisabledColor(Color color) => Assign(colored => colored.disabledColor = color, isShown: !IsEnabled);

    protected override void Show(Tint tint)
    {
        foreach (var colored in coloredGraphics)
        {
            colored.graphic.Color = tint switch
            {
                Tint.Enabled => colored.enabledColor,
                Tint.Disabled => colored.disabledColor,
                Tint.Pressed => colored.pressButtonDownColor,
                _ => colored.notInteractableClickColor,
            };
        }
    }

    private void Assign(Action<ColoredGraphic> assign, bool isShown)
    {
        foreach (var colored in coloredGraphics.Where(colored => colored.canAssignIndividualColor))
        {
            assign(colored);
        }

        // Repaints only if the changed colour belongs to the current state; otherwise it appears
        // when the state next changes.
        if (isShown)
        {
            Refresh();
        }
    }
}
