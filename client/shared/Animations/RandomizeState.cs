/*
 * Cross-fades to a newly drawn weighted state on every entry, using one generator that is seeded
 * when the behaviour is built.
 */
namespace Brask.Shared.Animations;

/// <summary>Draws anew on every entry.</summary>
public sealed class RandomizeState(WeightedState[] states) : ARandomizeState(states)
{
    private readonly Random _random = RandomizeUtils.NewGenerator();

    public override void OnStateEnter(Animator animator, StateInfo state, int layer) =>
        CrossFade(animator, state, Draw(_random), layer);
}
