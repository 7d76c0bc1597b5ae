namespace Brask.Engine;

/// <summary>All running particle effects of a stage: it steps them, and renderers find them here.</summary>
public sealed class ParticleField
{
    private readonly List<ParticleEmitter> _effects = [];

    public ParticleField() => Stage.Current.On(FramePhase.Follow, Step);

    /// <summary>The leading emitter of every running effect; draw each of its <see cref="ParticleEmitter.Layers"/>.</summary>
    public ListView<ParticleEmitter> Effects => new(_effects);

    /// <summary>How many running effects there is room for before the field's list grows.</summary>
    internal int Room => _effects.Capacity;

    // Not the shared generator: a seeded battle must play out the same however many sparks fly.
    internal Random Random { get; } = new(1);

    internal void Add(ParticleEmitter effect) => _effects.Add(effect);

    internal void Remove(ParticleEmitter effect) => _effects.Remove(effect);

    private void Step()
    {
        using var effects = new ScratchList<ParticleEmitter>();
        effects.Items.AddRange(_effects);
        foreach (var effect in effects.Items)
        {
            EngineLog.Guard(effect, static each => each.Advance(Time.Delta));
        }
    }
}
