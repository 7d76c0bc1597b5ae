using Brask.Shared.Animations;

namespace Brask.Shared.Character.Animations;

// TODO: the shot's handshake, poking, the two-handed layers, sounds and effects.
/// <summary>Turns the game's requests into the parameters of a character's animator.</summary>
public sealed class CharAnimator : Component
{
    public required Animator animator;

    public void SetAnimatorController(MotionGraph controller) => animator.Graph = controller;

    public int GetControllerId() => animator.Graph?.Id ?? 0;

    public float[] GetLayerWeights() => [.. Enumerable.Range(0, animator.LayerCount).Select(animator.GetLayerWeight)];

    public void SetLayerWeights(float[] weights)
    {
        foreach (var (layer, weight) in weights.Index())
        {
            animator.SetLayerWeight(layer, weight);
        }
    }

    public StateInfo[] GetState() => [.. Enumerable.Range(0, animator.LayerCount).Select(animator.GetState)];

    public void SetState(StateInfo[] states)
    {
        foreach (var (layer, state) in states.Index())
        {
            animator.Play(state.Name, layer, state.NormalizedTime);
        }
    }

    public void InitializeWeapon() { }

    public void AddSounds(AnimationSound[] sounds) { }

    public void AddEffects(AnimationEffect[] effects) { }

    public void SetAnimationSoundSeed(long id) { }

    public void SetSeed(int seed) => animator.SetInt("Seed", seed);

    public void SetMirror(bool isMirrored) => animator.SetBool("Mirror", isMirrored);

    public void SetRateOfFire(float rate) => animator.SetFloat("RateOfFire", rate);

    public void SetHealthState(float health) => animator.SetFloat("HealthState", health);

    public void SetRootMotion(bool isApplied) => animator.AppliesRootMotion = isApplied;

    public void Aim(bool isAiming) => animator.SetBool("Aim", isAiming);

    public Promise SetIsShooting() => Promise.Resolved();

    public void SetIsHealing(bool isHealing) => animator.SetBool("IsHealing", isHealing);

    public void SetIsTraining(bool isTraining) => animator.SetBool("IsTraining", isTraining);

    public void Heal() => animator.SetTrigger("Heal");

    public void Train() => animator.SetTrigger("Train");

    public void Poke() => animator.SetTrigger("Nope");

    public void Die() => animator.SetTrigger("Die");

    public void Cheer() => animator.SetTrigger("Cheer");

    public void GetHit() => animator.SetTrigger("GetHit");

    public void Reveal() => animator.SetTrigger("Reveal");
}
