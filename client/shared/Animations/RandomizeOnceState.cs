namespace Brask.Shared.Animations;

/// <summary>Draws by the seed and sticks to its choice. A random play time keeps a crowd from breathing in step.</summary>
public sealed class RandomizeOnceState(WeightedState[] states, bool randomPlayTime) : ARandomizeState(states)
{
    private WeightedState? _state;

    public override void OnStateEnter(Animator animator, StateInfo state, int layer)
    {
        if (_state is null)
        {
            var random = SeededBy(animator);
            _state = Draw(random);
            if (randomPlayTime)
            {
                animator.Play(_state.StateName, layer, (float)random.NextDouble());
                return;
            }
        }
        CrossFade(animator, state, _state, layer);
    }
}
