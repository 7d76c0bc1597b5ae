using Brask.Shared.Character.Animations;

namespace Brask.Shared.Animations;

/// <summary>Runs the animator at the rate of fire for as long as its state lasts.</summary>
public sealed class RateOfFireControl : StateBehaviour
{
    private float _prevSpeed;

    public override void OnStateEnter(Animator animator, StateInfo state, int layer)
    {
        _prevSpeed = animator.Speed;

        // At a standstill the shot would never be reported, and the battle would wait for it for good.
        if (animator.GetFloat(CharParameters.RateOfFire) is > 0 and var rate)
        {
            animator.Speed = rate;
        }
    }

    public override void OnStateExit(Animator animator, StateInfo state, int layer) => animator.Speed = _prevSpeed;
}
