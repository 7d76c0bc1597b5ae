/*
 * Builds the panel's two slides, each taking its end points from Ends at the moment it is asked
 * for. The node is switched on before it slides in and off after it has slid out, so the movement
 * can be seen.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.Customizer.Modes.Shop;

/// <summary>The parts panel slides in from the right edge, by its own width.</summary>
public sealed class CustomizerShopTransitions
{
    public const float SlideSeconds = 0.3f;

    public required UiNode contentRtx;

    public ATransition ShowContent()
    {
        var (from, to) = Ends();
        return new SequenceTransition(
            new BoolTransition(contentRtx, true),
            new VectorTransition(contentRtx, ApplyType.Position, from, to, SlideSeconds)
        );
    }

    public ATransition HideContent()
    {
        var (hidden, shown) = Ends();
        return new SequenceTransition(
            new VectorTransition(contentRtx, ApplyType.Position, shown, hidden, SlideSeconds),
            new BoolTransition(contentRtx, false)
        );
    }

    private (Vector2 Hidden, Vector2 Shown) Ends()
    {
        // A panel 720 wide hides at x 720 and rests at x 0; y stays as it is.
        var y = contentRtx.AnchoredPosition.Y;
        return (new Vector2(contentRtx.Rect.Width, y), new Vector2(0, y));
    }
}
