/*
 * Gives the fame reward panels their shared effects: a fireworks track on each enable, and
 * emitters that subclasses start from their data setters.
 */
using Brask.Shared.Audio;

namespace Brask.Core.Notifications.Feedback;

/// <summary>Celebrates what a fame level has unlocked.</summary>
public abstract class AFameRewardFeedback : UiComponent
{
    public required ParticleEmitter[] fireworkParticles;

    protected void StartFireworks()
    {
        // Emitters still playing are left to run on instead of being started again.
        foreach (var fireworks in fireworkParticles.Where(fireworks => !fireworks.IsPlaying))
        {
            fireworks.Play();
        }
    }

    protected override void OnEnabled() => AudioManager.Play(Track.Fireworks);
}
