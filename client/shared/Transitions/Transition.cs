using Brask.Shared.Audio;

namespace Brask.Shared.Transitions;

/// <summary>Ready-made transitions.</summary>
public static class Transition
{
    /// <summary>Plays the transitions together, each starting so many seconds after the one before.</summary>
    public static ATransition Staggered(float interval, params IEnumerable<ATransition> transitions) =>
        new ParallelTransition(transitions.Select((transition, index) => transition.After(index * interval)));

    /// <summary>Scales a node to a size and back; loop it for an icon that calls for attention.</summary>
    public static ATransition Pulsate(Node target, float strength, float duration)
    {
        var peak = new Vector3(strength, strength, 1);
        return new SequenceTransition(
            new VectorTransition(target, ApplyType.Scale, Vector3.One, peak, duration / 2),
            new VectorTransition(target, ApplyType.Scale, peak, Vector3.One, duration / 2)
        );
    }

    /// <summary>Swings twice to either side of where the rect is at the time of this call.</summary>
    public static ATransition HorizontalShake(UiNode rect, float strength, float duration)
    {
        var rest = rect.AnchoredPosition;
        var swing = new Vector2(strength, 0);
        Vector2[] stops = [rest, rest + swing, rest - swing, rest + swing, rest - swing, rest];
        return new SequenceTransition(
            stops.Zip(stops.Skip(1), (from, to) => rect.Slide(from, to, duration / (stops.Length - 1)))
        );
    }

    /// <summary>Lets an effect emit for one run.</summary>
    public static ATransition PlayUiParticleSystem(UiParticles particles)
    {
        var emitter = particles.Emitter;
        return new SequenceTransition(
            new TriggerTransition(reverted => particles.SetPlaying(!reverted)),
            new WaitTransition(emitter.Duration / (emitter.Loops ? 1 : emitter.SimulationSpeed)),
            new TriggerTransition(particles.SetPlaying)
        );
    }

    public static ATransition Fireworks(params IEnumerable<UiParticles> fireworkParticleSystems) =>
        new ParallelTransition(
            new AudioTransition(Track.Fireworks),
            new ParallelTransition(fireworkParticleSystems.Select(PlayUiParticleSystem))
        );

    /// <summary>One sweep of a shine.</summary>
    public static ATransition PlayShiny(Shine shiny, float duration) =>
        new SequenceTransition(
            new TriggerTransition(reverted =>
            {
                shiny.Duration = duration;
                SetPlaying(shiny, !reverted);
            }),
            new WaitTransition(duration),
            new TriggerTransition(reverted => SetPlaying(shiny, reverted))
        );

    private static void SetPlaying(Shine shiny, bool playing)
    {
        if (playing)
        {
            shiny.Play();
        }
        else
        {
            shiny.Stop();
        }
    }
}
