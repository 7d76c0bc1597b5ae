/*
 * Keeps a hover and a press flag, and has Refresh derive the whole look from them and the enabled
 * state. Each handler changes its own input and then redraws everything, so no handler needs to
 * know what the others did.
 */
namespace Brask.Shared.CustomUi;

/// <summary>Makes a raised face light up under the pointer, sink onto its lip when pressed, and dim when disabled.</summary>
public sealed class ButtonReliefModule : AButtonModule, IPressHandler, IHoverHandler
{
    public const float LipHeight = 6;

    private const float PressDepth = 4;
    private const float RestingGloss = 0.55f;
    private const float DullGloss = 0.25f;
    private const float DisabledContentAlpha = 0.55f;

    public required Shape face;
    public required Graphic gloss;
    public required GroupFader content;

    /// <summary>False for a button whose disabled click is an action of its own, which should not look unavailable.</summary>
    public bool dimsWhenDisabled = true;

    private bool _isHovered;
    private bool _isPressed;

    public override void SetEnabled(bool isEnabled)
    {
        base.SetEnabled(isEnabled);
        Refresh();
    }

    public void OnPointerDown(PointerEvent pointer) => Track(ref _isPressed, true);

    public void OnPointerUp(PointerEvent pointer) => Track(ref _isPressed, false);

    public void OnPointerEnter(PointerEvent pointer) => Track(ref _isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => Track(ref _isHovered, false);

    protected override void OnAttached() => Refresh();

    protected override void OnDisabled()
    {
        // Both flags are cleared before the one redraw in Track, so the button does not come back
        // looking hovered or pressed.
        _isHovered = false;
        Track(ref _isPressed, false);
    }

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        Refresh();
    }

    private void Refresh()
    {
        // With dimsWhenDisabled off, a disabled button also sinks and lights up like an enabled
        // one.
        var looksEnabled = IsEnabled || !dimsWhenDisabled;
        var depth = looksEnabled && _isPressed ? PressDepth : 0;
        face.Node.AnchoredPosition = new Vector2(0, -depth);
        // The shadow's offset shrinks by as much as the face sinks, so the lip's lower edge stays
        // put: 0 and -6 at rest, -4 and -2 when pressed, both reach -6. A face without a shadow
        // stays without one.
        face.Shadow = face.Shadow is { } lip ? lip with { Offset = new Vector2(0, depth - LipHeight) } : null;
        content.Alpha = looksEnabled ? 1 : DisabledContentAlpha;
        // A press outranks hovering, since the pointer is usually over the button while it is
        // pressed.
        gloss.Alpha =
            !looksEnabled || _isPressed ? DullGloss
            : _isHovered ? 1
            : RestingGloss;
    }
}
