using Brask.Shared.Transitions;

namespace Brask.Views.Fame.FameScroller;

/// <summary>The star of a level that can be claimed: it shines, lifts, rattles and drops back.</summary>
public sealed class ShakingStarTransitions
{
    private const float LiftedScale = 1.1f;

    public required Image starImage;
    public required Shine shiny;
    public required Curve shakingCurve;
    public required UiNode rootRtx;

    public ATransition CanClaimTransition() =>
        new SequenceTransition(
            Transition.PlayShiny(shiny, 1),
            starImage.Node.Scale(1, LiftedScale, 0.5f, Curves.OvershootInOut(0.05f, -0.1f, 0.7f, 2.8f)),
            rootRtx.Roll(0, 20, 0.8f, shakingCurve),
            starImage.Node.Scale(LiftedScale, 1, 0.3f, Curves.OvershootInOut(0.3f, -0.357f, 0.95f, 1.2f))
        );
}
