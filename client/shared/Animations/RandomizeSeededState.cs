namespace Brask.Shared.Animations;

/// <summary>Draws anew on every entry, and the same series for the same seed: a replay looks like its battle.</summary>
public sealed class RandomizeSeededState(WeightedState[] states) : ARandomizeState(states)
{
    private Random? _random;

    public override void OnStateEnter(Animator animator, StateInfo state, int layer) =>
        CrossFade(animator, state, Draw(_random ??= SeededBy(animator)), layer);
}
