/*
 * Builds the overlay on which claimed holiday tokens fly, and sets the curves of that flight. The
 * root serves as the canvas for positions, while the inner flyer, with token and amount, is what
 * moves and scales. It ignores pointers, so the screen below stays usable meanwhile.
 */
using Brask.Shared;

namespace Brask.Core.Notifications.IngameEvents;

internal static class HolidaySpotClaimLayout
{
    private const float TokenSize = 256;

    /// <summary>
    /// Curve points pair progress with value. The scale runs over the whole 2.25 seconds: it peaks
    /// at 1.15 after 0.63 seconds (0.28 of the time), is back at 1 by about 0.86, holds until about
    /// 1.69 and then shrinks to half.
    /// </summary>
    public static UiNode Build(out HolidaySpotClaimNotification claim) =>
        Ui.Node(
                "HolidaySpotClaim",
                Theme
                    .Radiance(
                        out _,
                        Ui.Column(0, Ui.Icon(out var token, TokenSize).At(Anchor.Center), Theme.Display(out var amount))
                    )
                    .At(Anchor.Center)
                    .As(out var flyer)
            )
            .IgnorePointers()
            .Inactive()
            .As(out var root)
            .With(
                claim = new HolidaySpotClaimNotification
                {
                    canvasRtx = root,
                    animationContainer = flyer,
                    amountText = amount,
                    tokenImage = token,
                    scalingCurve = Curve.Smooth((0, 0.1f), (0.28f, 1.15f), (0.38f, 1), (0.75f, 1), (1, 0.5f)),
                    originToCenterCurve = Curve.Smooth((0, 0), (0.75f, 1.04f), (1, 1)),

                    // It rests long enough to be read, draws back, and is off.
                    centerToRightCurve = Curve.Smooth((0, 0), (0.5f, 0), (0.65f, -0.03f), (1, 1)),
                }
            );
}
