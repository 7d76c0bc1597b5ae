/*
 * Starts or stops an effect by a flag, which fits the callback of TriggerTransition.
 */
namespace Brask.Shared.Transitions;

public static class UiParticleExtensions
{
    public static void SetPlaying(this UiParticles particles, bool playing)
    {
        if (playing)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }
}
