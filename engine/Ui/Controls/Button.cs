namespace Brask.Engine;

/// <summary>A control that reports clicks.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Raised in place of <see cref="Clicked"/> while the button is not interactable.</summary>
    public event Action? Refused;

    public void OnPointerClick(PointerEvent pointer) => (AcceptsInput ? Clicked : Refused)?.Invoke();
}
