/*
 * Turns the enabled state and pointer events into one of four tints, which subclasses paint in
 * Show. A press tint lasts until the pointer goes up, when Refresh returns to the resting tint.
 */
namespace Brask.Shared.CustomUi;

/// <summary>Decides when a button shows which of its colours.</summary>
public abstract class AButtonTintModule : AButtonModule, IPressHandler
{
    public bool shouldChangeColorOnClick;

    protected enum Tint
    {
        Enabled,
        Disabled,
        Pressed,
        Refused,
    }

    public override void SetEnabled(bool isEnabled)
    {
        // An unchanged state is skipped, so a repeated call does not wipe a press tint.
        if (isEnabled != IsEnabled)
        {
            base.SetEnabled(isEnabled);
            Refresh();
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // An enabled button shows Pressed only if shouldChangeColorOnClick is set; a disabled one
        // shows Refused either way.
        if (!IsEnabled || shouldChangeColorOnClick)
        {
            Show(IsEnabled ? Tint.Pressed : Tint.Refused);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => Refresh();

    protected override void OnEnabled() => Refresh();

    protected void Refresh() => Show(IsEnabled ? Tint.Enabled : Tint.Disabled);

    protected abstract void Show(Tint tint);
}
