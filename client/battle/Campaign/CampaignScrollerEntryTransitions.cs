/*
 * Builds the effects of one strip entry: growing when it becomes current, vanishing in smoke, and
 * losing its lock. Each call returns a new transition that the caller plays, begins or reverses.
 * Scale and Vanish both drive the size of the same content, so they should not run at the same
 * time.
 */
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

public sealed class CampaignScrollerEntryTransitions : UiComponent
{
    /// <summary>
    /// Scale applies this offset when played forward and ShadowOffset when reversed, switching at
    /// once and not gradually.
    /// </summary>
    public static readonly Vector2 ScaledShadowOffset = new(11.1f, -7.8f);
    public static readonly Vector2 ShadowOffset = new(7.5f, -5);

    public required UiNode content;
    public required UiNode shadow;
    public required UiParticles smokeParticleSystem;
    public required UiParticles energyParticleSystem;
    public required Node lockGo;

    /// <summary>Enlarges the entry of the campaign being played.</summary>
    public ATransition Scale() =>
        new ParallelTransition(
            new WaitTransition(0.4f).Then(new AudioTransition(Track.SkullScale)),
            new TriggerTransition(reverted => shadow.AnchoredPosition = reverted ? ShadowOffset : ScaledShadowOffset),
            new ScaleTransition(
                content,
                CurveApplyType.AsProgress,
                Vector3.One,
                new(1.25f, 1.25f, 0),
                0.6f,
                Curves.OvershootIn(0.3f, -0.25f),
                Curves.OvershootIn(0.3f, -0.25f)
            )
        );

    /// <summary>
    /// Leaves the content at size zero; CampaignScroller begins Scale afterwards to make the entry
    /// visible again.
    /// </summary>
    public ATransition Vanish() =>
        new ParallelTransition(
            new ScaleTransition(
                content,
                CurveApplyType.AsProgress,
                Vector3.One,
                Vector3.Zero,
                0.5f,
                Curves.Linear(),
                Curves.Linear()
            ),
            Transition.PlayUiParticleSystem(smokeParticleSystem)
        );

    /// <summary>
    /// The lock disappears after the energy particles have played, not along with them.
    /// </summary>
    public ATransition Unlock() => Transition.PlayUiParticleSystem(energyParticleSystem).Then(lockGo.Hide());
}
