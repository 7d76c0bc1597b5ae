/*
 * Recolours a graphic while its card is highlighted, or swaps it for a replacement if there is
 * one. OnAttached has to record the normal colours before Highlight runs, because Highlight(false)
 * paints them back. Enabling the module puts it in the normal state.
 */
namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_HighlightModule : UF_AModuleBase
{
    public required Graphic targetGraphic;
    public required Color highlightColor;

    /// <summary>Takes the target's place while the card is highlighted.</summary>
    public Graphic? replacementGraphic;

    private Color _targetColor;
    private Color _replacementColor;

    public override void Highlight(bool doHighlight)
    {
        targetGraphic.Color = doHighlight ? highlightColor : _targetColor;
        if (replacementGraphic is not null)
        {
            // Exactly one of the two nodes is active after either call.
            targetGraphic.Node.SetActive(!doHighlight);
            replacementGraphic.Node.SetActive(doHighlight);
            replacementGraphic.Color = doHighlight ? highlightColor : _replacementColor;
        }
    }

    protected override void OnAttached() =>
        (_targetColor, _replacementColor) = (targetGraphic.Color, replacementGraphic?.Color ?? default);

    protected override void OnEnabled() => Highlight(false);
}
