/*
 * Builds the motion of a chest that waits to be claimed. ShakingRewardBox loops it, and calls
 * Begin on a fresh one to put the chest back at rest.
 */
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

public sealed class ShakingRewardBoxTransitions(
    Shine shiny,
    Curve shakingCurve,
    Image boxImage,
    Image shadowImage,
    UiNode rootRtx
)
{
    /// <summary>
    /// Ends the lift and starts the drop, so the scale does not jump across the rattle between
    /// them.
    /// </summary>
    private const float LiftedScale = 1.1f;

    /// <summary>One pass: the chest gleams, lifts, rattles and drops.</summary>
    public ATransition CanClaimTransition()
    {
        var (box, shadow) = (boxImage.Node, shadowImage.Node);
        return new SequenceTransition(
            Transition.PlayShiny(shiny, 1),
            box.Scale(1, LiftedScale, 0.5f, Curves.OvershootInOut(0.05f, -0.1f, 0.7f, 2.8f))
                .Alongside(shadow.Slide((0, 0), (-15, -15), 0.5f, Curves.OvershootInOut(0.05f, 0.1f, 0.7f, 2.8f))),
            rootRtx.Roll(0, 20, 0.8f, shakingCurve),
            box.Scale(LiftedScale, 1, 0.3f, Curves.OvershootInOut(0.3f, -0.357f, 0.95f, 1.2f))
                .Alongside(shadow.Slide((-10, -10), (0, 0), 0.3f, Curves.OvershootInOut(0.3f, -0.357f, 0.95f, 0.8f)))
        );
    }
}
