/*
 * Base for animator states that choose a variant by weight. The helpers are meant to be chained:
 * SeededBy yields a generator, Draw uses it to pick a state, and CrossFade blends into that state.
 */
using Brask.Shared.Character.Animations;

namespace Brask.Shared.Animations;

/// <summary>Sits on a state without a clip, and hands on to one of several variants.</summary>
public abstract class ARandomizeState(WeightedState[] states) : StateBehaviour
{
    private const float FadeShare = 0.1f;

    private readonly int _sumWeights = states.Sum(state => state.Weight);

    public override string ToString() => string.Join(", ", states.AsEnumerable());

    /// <summary>
    /// Animators with equal Seed values get equal sequences, and so the same variants.
    /// </summary>
    protected static Random SeededBy(Animator animator) => new(animator.GetInt(CharParameters.Seed));

    protected static void CrossFade(Animator animator, StateInfo from, WeightedState to, int layer) =>
        animator.CrossFade(to.StateName, from.Length * FadeShare, layer);

    /// <summary>
    /// Next excludes its upper bound: weights of 1 and 3 give a roll from 0 to 3.
    /// </summary>
    protected WeightedState Draw(Random random) =>
        RandomizeUtils.GetRandomWeightedState(states, random.Next(_sumWeights));
}
