/*
 * Runs the waiting and collecting phases of a spot in the interface. SetUnlockable shows the
 * graphics and keeps one shaking loop going; PlayUnlockAnimation swaps them for particles and
 * starts the token flight. The collect promise lives in a field, so that the routine's end, an
 * animation event or disabling the object can each resolve it, whichever comes first.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Transitions;

namespace Brask.Shared.Holidays.Spots;

/// <summary>A spot drawn in the interface: it rattles like a reward box, and bursts into particles when found.</summary>
public sealed class HolidaySpotVisuals2D : AHolidaySpotVisuals
{
    public required ShakingRewardBoxTransitions transitions;
    public required IReadOnlyList<UiParticles> claimParticles;
    public required Image[] graphicObjects;

    private Routine? _shakingRoutine;
    private Promise? _claimAnimationPromise;

    public override void SetUnlockable(bool doAnimate)
    {
        // The collect animation hides these graphics, so an object that is used again has to turn
        // them back on.
        graphicObjects.ForEach(graphic => graphic.Node.SetActive(true));
        if (!doAnimate)
        {
            _shakingRoutine?.Stop();
            _shakingRoutine = null;
        }
        else if (_shakingRoutine is not { IsRunning: true })
        {
            // HolidaySpotController calls this on every refresh, so a loop is started only when
            // none is running; otherwise loops would pile up.
            _shakingRoutine = StartRoutine(transitions.CanClaimTransition().PlayLoop());
        }
    }

    public override Promise PlayUnlockAnimation(int tokenAmount, HolidayWire.HolidayType holidayType)
    {
        // Stored before the routine starts, because the routine resolves whatever promise the
        // field holds when it ends.
        var animation = _claimAnimationPromise = new Promise();
        StartRoutine(DoClaimRewardAnimation());
        var flight = UserNotification.ShowHolidaySpotClaim(
            tokenAmount,
            holidayType,
            ((UiNode)Node).GetViewportPosition()
        );
        return Promise.All(animation, flight);
    }

    /// <summary>Ends a collect animation at once, for an animation event to call.</summary>
    public void MaybeResolveAnimationPromise()
    {
        var pending = _claimAnimationPromise;
        // Cleared before resolving, so a second call, such as the routine ending after an
        // animation event, finds null and does nothing.
        _claimAnimationPromise = null;
        pending?.Resolve();
    }

    protected override void OnDisabled()
    {
        // A visit never waits on an object that is no longer shown.
        MaybeResolveAnimationPromise();
        // Forgotten here so that the next SetUnlockable starts a fresh loop.
        _shakingRoutine = null;
        transitions.CanClaimTransition().End();
    }

    private IEnumerator<Wait> DoClaimRewardAnimation()
    {
        _shakingRoutine?.Stop();
        _shakingRoutine = null;
        graphicObjects.ForEach(graphic => graphic.Node.SetActive(false));
        claimParticles.ForEach(particles => particles.Play());
        // Waits for the particles that take longest: durations plus lifetimes of 1 + 0.5 and 0.8 +
        // 1 seconds give 1.8. Without particles DefaultIfEmpty supplies 0, where Max alone would
        // throw.
        yield return Wait.Seconds(
            claimParticles
                .Select(particles => particles.Emitter.Duration + particles.Emitter.Lifetime)
                .DefaultIfEmpty()
                .Max()
        );
        MaybeResolveAnimationPromise();
    }
}
