/*
 * Builds the animation that swaps one panel for another: the outgoing node slides right by its own
 * width and is switched off, and only then is the incoming one switched on and slid from its own
 * width back to x = 0.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.MyGroupPage;

/// <summary>The panels of the club page slide out to the right, and the next slides in from there.</summary>
public sealed class GroupPageTransitions
{
    public const float SlideSeconds = 0.3f;

    public ATransition SwitchContentTransition(UiNode outgoing, UiNode incoming)
    {
        // Each panel keeps its own y, so both slides move along x only.
        var (outY, inY) = (outgoing.AnchoredPosition.Y, incoming.AnchoredPosition.Y);
        return new SequenceTransition(
            new VectorTransition(
                outgoing,
                ApplyType.Position,
                new Vector2(0, outY),
                new Vector2(outgoing.Size.X, outY),
                SlideSeconds
            ),
            new BoolTransition(outgoing, false),
            new BoolTransition(incoming, true),
            new VectorTransition(
                incoming,
                ApplyType.Position,
                new Vector2(incoming.Size.X, inY),
                new Vector2(0, inY),
                SlideSeconds
            )
        );
    }
}
