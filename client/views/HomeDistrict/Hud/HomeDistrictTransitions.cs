/*
 * Describes the shrinking of the dealer button as one transition, which the HUD controller plays
 * forwards to make room and backwards to grow the button again.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.HomeDistrict;

public sealed class HomeDistrictTransitions : UiComponent
{
    private const float ShrinkDuration = 0.2f;
    private static readonly Vector3 ShrunkScale = new(0.5f, 0.5f, 1);

    public required Label dealerLabel;
    public required UiNode dealerButtonRtx;
    public required Graphic overhangBg;

    /// <summary>
    /// Each call builds a new transition with fixed ends, from 1 to 0 for the fades and from full
    /// to half size for the scale, so it does not start from where an interrupted one stopped.
    /// </summary>
    public ATransition ShrinkShop() =>
        new ParallelTransition(
            dealerLabel.Fade(1, 0, ShrinkDuration),
            overhangBg.Fade(1, 0, ShrinkDuration),
            new VectorTransition(dealerButtonRtx, ApplyType.Scale, Vector3.One, ShrunkScale, ShrinkDuration)
        );
}
