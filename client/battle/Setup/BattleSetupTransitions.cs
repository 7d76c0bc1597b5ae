/*
 * Plays the unlocking of the manual mode and the shake that denies the auto button. Each has a
 * routine field of its own, so a repeated call does nothing while its animation runs, though the
 * two may overlap. OnDisabled puts the overlay's alpha, the caption's colour and the button's
 * position back to their resting values.
 */
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.BattleSetup;

public sealed class BattleSetupTransitions : UiComponent
{
    private const float DenyShakeStrength = 15;
    private const float DenyShakeDuration = 0.4f;
    private const float UncoverDuration = 0.5f;
    private const float ShineDuration = 1.2f;
    private const float CoolDownDuration = 0.8f;

    public required ShakingLock manualModeLock;
    public required GroupFader manualModeLockOverlay;
    public required Label manualModeCaption;
    public required Shine manualModeCaptionShiny;
    public required UiNode autoButtonRtx;

    private Routine? _unlock;
    private Routine? _denyShake;

    public void PlayManualModeUnlock()
    {
        // Matches both before the first play, when the field is null, and after a finished one.
        if (_unlock is not { IsRunning: true })
        {
            _unlock = StartRoutine(Unlock());
        }
    }

    public void PlayAutoButtonDenyShake()
    {
        if (_denyShake is not { IsRunning: true })
        {
            _denyShake = StartRoutine(
                Transition.HorizontalShake(autoButtonRtx, DenyShakeStrength, DenyShakeDuration).Play()
            );
        }
    }

    // The screen may be left in the middle of either animation.
    protected override void OnDisabled()
    {
        manualModeLockOverlay.Alpha = 1;
        manualModeCaption.Color = Colors.StandardWhite;
        autoButtonRtx.AnchoredPosition = Vector2.Zero;
    }

    private IEnumerator<Wait> Unlock()
    {
        yield return Wait.For(manualModeLock.DoUnlock());
        // Built only after the lock has opened, so the fade starts from the alpha of that moment.
        // The caption turns to the cancel colour with the fade and returns to white after the
        // shine; the timed steps add up to 0.5 + 1.2 + 0.8 = 2.5 seconds.
        var uncover = new SequenceTransition(
            manualModeLockOverlay
                .Fade(manualModeLockOverlay.Alpha, 0, UncoverDuration)
                .Alongside(manualModeCaption.Tint(Colors.StandardWhite, Colors.DefaultCancel, UncoverDuration)),
            manualModeLock.Node.Hide().Alongside(manualModeLockOverlay.Node.Hide()),
            Transition.PlayShiny(manualModeCaptionShiny, ShineDuration),
            manualModeCaption.Tint(Colors.DefaultCancel, Colors.StandardWhite, CoolDownDuration)
        );
        yield return Wait.For(uncover.Play());
    }
}
