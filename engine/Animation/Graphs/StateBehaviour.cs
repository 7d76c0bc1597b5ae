namespace Brask.Engine;

/// <summary>
/// Code that runs when a state begins and ceases to be its layer's current one, which is at the start of a
/// cross-fade. The old state is always left before the new one is entered.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, StateInfo state, int layer) { }

    public virtual void OnStateExit(Animator animator, StateInfo state, int layer) { }
}
