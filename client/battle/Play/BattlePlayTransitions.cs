/*
 * Builds the two animations of the battle UI and leaves it to the caller to begin, play or end
 * them. CloseUi slides the three panels away together, and ShowDeathOverlay flashes an image.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.BattlePlay;

public sealed class BattlePlayTransitions : Component
{
    private const float CloseDuration = 0.3f;
    private const float OverlayDuration = 1.116f;

    /// <summary>Where the skip button rests in its corner while the battle runs. Closing slides it down out of sight.</summary>
    public static readonly Vector2 SkipButtonRest = new(-10, 120);

    /// <summary>
    /// Only Y differs from the resting place: from 120 down to -150, a slide of 270 units.
    /// </summary>
    private static readonly Vector2 SkipButtonAway = SkipButtonRest with { Y = -150 };

    public required UiNode healthInfoRtx;
    public required UiNode playerCharsRtx;
    public required UiNode skipButtonRtx;
    public required Image deathOverlayImage;
    public required Curve alphaCurve;

    public ATransition CloseUi() =>
        healthInfoRtx
            .Slide((0, 0), (0, -270), CloseDuration)
            .Alongside(
                playerCharsRtx.Slide((0, 0), (0, 100), CloseDuration),
                skipButtonRtx.Slide(SkipButtonRest, SkipButtonAway, CloseDuration)
            );

    /// <summary>
    /// Time runs from 0 to 1 whatever the duration, so alphaCurve must be defined over that range.
    /// The image is hidden again afterwards.
    /// </summary>
    public ATransition ShowDeathOverlay() =>
        deathOverlayImage
            .Node.Show()
            .Then(
                new FloatTransition(time => deathOverlayImage.Alpha = alphaCurve.Evaluate(time), 0, 1, OverlayDuration),
                deathOverlayImage.Node.Hide()
            );
}
