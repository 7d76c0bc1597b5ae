/*
 * Drives a padlock through three states: at rest, rattling in a loop, and burst. SetShaking
 * switches between the first two, and OnEnabled calls it again with the state that Shake still
 * wants. DoUnlock is a routine for the caller to run to its end: it stops the rattle, hides the
 * lock and waits for the particles.
 */
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi;

/// <summary>A padlock that rattles to say that it can be opened, and bursts when it is.</summary>
public sealed class ShakingLock : UiComponent
{
    private const float LiftedScale = 1.1f;
    private const float ParticleLinger = 0.5f;

    public required ModularButton lockButton;
    public required Image lockImage;
    public required Image shadowImage;
    public required Shine shiny;
    public required Curve shakingCurve;
    public required UiParticles[] particleSystems;

    private Color? _lockImageBaseColor;

    /// <summary>
    /// Built on first use, since a field initialiser cannot refer to this.
    /// </summary>
    private TransitionLoop Shake => field ??= new(this, () => CanUnlockTransition().PlayLoop());

    public void SetCallback(Action? action) => lockButton.SetCallback(action);

    public void SetShaking(bool shaking)
    {
        // Kept from the first call only, before any tint, so that yellow is never taken for the
        // base colour.
        _lockImageBaseColor ??= lockImage.Color;
        // Brings back a lock that an earlier DoUnlock has hidden.
        ShowLock(true);
        lockImage.Color = shaking ? Colors.StandardYellow : _lockImageBaseColor.Value;
        Shake.Set(shaking);
        if (!shaking)
        {
            Rest();
        }
    }

    public IEnumerator<Wait> DoUnlock()
    {
        AudioManager.Play(Track.ShakingLock);
        SetShaking(false);
        // Has to follow SetShaking, which shows the lock again.
        ShowLock(false);
        foreach (var particles in particleSystems)
        {
            particles.Play();
        }

        // Waits for the longest emitter plus 0.5 seconds. Max throws on an empty array, so at
        // least one particle system is required.
        yield return Wait.Seconds(particleSystems.Max(particles => particles.Emitter.Duration) + ParticleLinger);
    }

    protected override void OnEnabled() => SetShaking(Shake.IsWanted);

    protected override void OnDisabled() => Rest();

    private void Rest() => CanUnlockTransition().Begin();

    private void ShowLock(bool isShown)
    {
        lockImage.Node.SetActive(isShown);
        shadowImage.Node.SetActive(isShown);
    }

    private ATransition CanUnlockTransition()
    {
        var lift = Curves.OvershootInOut(0.05f, -0.1f, 0.7f, 2.8f);
        var drop = Curves.OvershootInOut(0.3f, -0.357f, 0.95f, 1.2f);
        var (padlock, shadow) = (lockImage.Node, shadowImage.Node);
        return new SequenceTransition(
            Transition.PlayShiny(shiny, 1),
            padlock.Scale(1, LiftedScale, 0.5f, lift).Alongside(shadow.Slide((0, 0), (-15, -15), 0.5f, lift)),
            lockButton.Node.Roll(0, 20, 0.8f, shakingCurve),
            padlock.Scale(LiftedScale, 1, 0.3f, drop).Alongside(shadow.Slide((-10, -10), (0, 0), 0.3f, drop))
        );
    }
}
