/*
 * Groups particle emitters under one name, so that they are started and stopped together.
 */
namespace Brask.Shared.Animations;

/// <summary>Particles that a clip can ask for by name.</summary>
public sealed class AnimationEffect(string effectName, params ParticleEmitter[] effects)
{
    public string EffectName => effectName;

    public void Play()
    {
        foreach (var effect in effects)
        {
            // An emitter that is already playing runs on instead of being restarted, and a
            // destroyed one is passed over.
            if (effect is { IsPlaying: false, IsDestroyed: false })
            {
                effect.Play();
            }
        }
    }

    public void Stop()
    {
        foreach (var effect in effects)
        {
            if (effect.IsPlaying)
            {
                effect.StopAndClear();
            }
        }
    }
}
