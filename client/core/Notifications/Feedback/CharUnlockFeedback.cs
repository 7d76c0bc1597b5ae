/*
 * Launches the fireworks each time the panel is enabled, and stops every particle system when it
 * is disabled.
 */
using Brask.Shared.Transitions;

namespace Brask.Core.Notifications.Feedback;

public sealed class CharUnlockFeedback : UiComponent
{
    public required UiParticles[] charUnlockParticleSystems;

    protected override void OnEnabled() =>
        StartRoutine(Transition.Fireworks(charUnlockParticleSystems).Play(reverted: false));

    protected override void OnDisabled()
    {
        foreach (var particles in charUnlockParticleSystems)
        {
            particles.Stop();
        }
    }
}
