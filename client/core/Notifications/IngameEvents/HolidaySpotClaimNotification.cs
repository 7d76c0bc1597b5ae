/*
 * Animates a claim in two flights, from the source to the centre and from there off to the right,
 * while one scale curve spans both. Show fills in the amount and the sprite, starts the routine
 * and returns a promise that resolves when the whole transition has ended. Positions are fractions
 * of the canvas, turned into world points at each step.
 */
using Brask.Shared.Transitions;

namespace Brask.Core.Notifications.IngameEvents;

/// <summary>Flies found tokens from their spot to the middle of the screen, and out to the right.</summary>
public sealed class HolidaySpotClaimNotification : UiComponent
{
    /// <summary>
    /// The two durations add up to the length of the scale curve, so changing either also shifts
    /// when the token grows and shrinks.
    /// </summary>
    private const float ToCenterSeconds = 0.75f;
    private const float ToRightSeconds = 1.5f;

    public required UiNode canvasRtx;
    public required UiNode animationContainer;
    public required Label amountText;
    public required Image tokenImage;
    public required Curve scalingCurve;
    public required Curve originToCenterCurve;
    public required Curve centerToRightCurve;

    /// <summary>
    /// The source is given as a fraction of the canvas, not in pixels or world units.
    /// </summary>
    public Promise Show(int amount, Sprite tokenSprite, Vector2 sourceViewportPos)
    {
        Node.SetActive(true);
        amountText.Text = $"+ {amount}";
        tokenImage.Sprite = tokenSprite;
        var arrived = new Promise();
        StartRoutine(DoAnimateClaim(sourceViewportPos, arrived));
        return arrived;
    }

    private IEnumerator<Wait> DoAnimateClaim(Vector2 sourceViewportPos, Promise arrived)
    {
        yield return Wait.For(ClaimTransition(sourceViewportPos).Play(reverted: false));
        arrived.Resolve();
    }

    /// <summary>
    /// The second flight ends one full canvas width to the right of the centre, which puts the
    /// token beyond the edge.
    /// </summary>
    private ATransition ClaimTransition(Vector2 sourceViewportPos) =>
        new FloatTransition(
            scale => animationContainer.LocalScale = new Vector3(scale),
            0,
            1,
            ToCenterSeconds + ToRightSeconds,
            scalingCurve
        ).Alongside(
            Fly(sourceViewportPos, Anchor.Center, ToCenterSeconds, originToCenterCurve)
                .Then(Fly(Anchor.Center, Anchor.Center + Vector2.UnitX, ToRightSeconds, centerToRightCurve))
        );

    /// <summary>
    /// Lerp does not clamp, so curves may leave the range from 0 to 1: a value of 1.04 flies 4%
    /// past the target, and -0.03 draws back a little before leaving.
    /// </summary>
    private FloatTransition Fly(Vector2 from, Vector2 to, float seconds, Curve curve) =>
        new(
            way => animationContainer.Position = canvasRtx.WorldPointAt(Vector2.Lerp(from, to, way)),
            0,
            1,
            seconds,
            curve
        );
}
