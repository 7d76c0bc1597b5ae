using Brask.Shared.Transitions;

namespace Brask.Views.BattlePlay;

public sealed class BattlePlayTransitions : Component
{
    private const float CloseDuration = 0.3f;
    private const float OverlayDuration = 1.116f;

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
                skipButtonRtx.Slide((-10, 120), (-10, -150), CloseDuration)
            );

    public ATransition ShowDeathOverlay() =>
        deathOverlayImage
            .Node.Show()
            .Then(
                new FloatTransition(time => deathOverlayImage.Alpha = alphaCurve.Evaluate(time), 0, 1, OverlayDuration),
                deathOverlayImage.Node.Hide()
            );
}
