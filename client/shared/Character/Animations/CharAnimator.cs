/*
 * Passes a character's requests to its animator as flags, triggers and numbers, and keeps track of
 * one shot at a time. SetIsShooting raises the shooting flag and hands out a promise; cues from
 * the playing clips come back through OnClipEvent, and EndShot lowers the flag and resolves the
 * promise. A death asked for during a shot is remembered and carried out from EndShot.
 */
using Brask.Art.Characters.Clips;
using Brask.Shared.Animations;

namespace Brask.Shared.Character.Animations;

/// <summary>Turns the game's requests into the parameters of a character's animator, on whose node it sits.</summary>
public sealed class CharAnimator : Component, IClipEventReceiver
{
    public required Animator animator;
    public required AnimationEffectExtension effects;
    public required AnimationSoundExtension sounds;

    private Promise? _shootPromise;
    private bool _waitingToDie;
    private bool _hasShot;

    public void SetAnimatorController(MotionGraph controller) => animator.Graph = controller;

    public int GetControllerId() => animator.Graph?.Id ?? 0;

    public float[] GetLayerWeights() => [.. Enumerable.Range(0, animator.LayerCount).Select(animator.GetLayerWeight)];

    /// <summary>
    /// The index in the array is the layer, as GetLayerWeights returns it; layers beyond the end of
    /// a shorter array keep their weight.
    /// </summary>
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

    /// <summary>
    /// Looks the behaviour up in the animator, so the weapon's graph has to be set first; without
    /// such a behaviour nothing happens.
    /// </summary>
    public void InitializeWeapon() => animator.FindBehaviour<TwoHandedWeapon>()?.Initialize(animator);

    public void AddSounds(AnimationSound[] added) => sounds.AddSounds(added);

    public void AddEffects(AnimationEffect[] added) => effects.AddEffects(added);

    public void SetAnimationSoundSeed(long id) => sounds.SetSeed(id);

    public void SetSeed(int seed) => animator.SetInt(CharParameters.Seed, seed);

    public void SetMirror(bool isMirrored) => animator.SetBool(CharParameters.Mirror, isMirrored);

    public void SetRateOfFire(float rate) => animator.SetFloat(CharParameters.RateOfFire, rate);

    public void SetHealthState(float health) => animator.SetFloat(CharParameters.HealthState, health);

    public void SetRootMotion(bool isApplied) => animator.AppliesRootMotion = isApplied;

    public void Aim(bool isAiming) => animator.SetBool(CharParameters.Aim, isAiming);

    public void SetIsHealing(bool isHealing) => animator.SetBool(CharParameters.IsHealing, isHealing);

    public void SetIsTraining(bool isTraining) => animator.SetBool(CharParameters.IsTraining, isTraining);

    public void Heal() => animator.SetTrigger(CharParameters.Heal);

    public void Train() => animator.SetTrigger(CharParameters.Train);

    public void GetHit() => animator.SetTrigger(CharParameters.GetHit);

    public void Reveal() => animator.SetTrigger(CharParameters.Reveal);

    /// <summary>Resolves when the shot has been fired.</summary>
    public Promise SetIsShooting()
    {
        if (_shootPromise is { IsPending: true })
        {
            // Frees whoever waits for the old shot before failing, and leaves a settled promise
            // behind, so that a later call is not refused on its account.
            _shootPromise.Resolve();
            throw new InvalidOperationException("cannot shoot before last shot has been finished");
        }

        _hasShot = false;
        animator.SetBool(CharParameters.IsShooting, true);
        return _shootPromise = new Promise();
    }

    public void Poke()
    {
        // A poke during a refusal or a cross-fade is dropped, so that no trigger is left over to
        // start another refusal afterwards.
        if (animator.GetState().Tag != CharParameters.Nope && !animator.IsCrossFading())
        {
            animator.SetTrigger(CharParameters.Nope);
        }
    }

    /// <summary>A character who is shooting gets the shot off first.</summary>
    public void Die()
    {
        _waitingToDie = animator.GetBool(CharParameters.IsShooting);
        if (!_waitingToDie)
        {
            animator.SetTrigger(CharParameters.Die);
        }
    }

    public void Cheer()
    {
        animator.SetTrigger(CharParameters.Cheer);
        Aim(false);
        animator.SetBool(CharParameters.IsShooting, false);
    }

    public void OnClipEvent(ClipEvent clipEvent)
    {
        if (clipEvent.Name != Cues.HasShot || _hasShot)
        {
            return;
        }
        // A number of 0 or less ends the shot at the first cue. A positive one leaves it to a
        // draw: anything but 0 lets the clip run on to a later cue. A waiting death skips the
        // draw.
        if (_waitingToDie || clipEvent.Number <= 0 || Rng.Range(0, clipEvent.Number) == 0)
        {
            EndShot();
        }
    }

    /// <summary>
    /// The promise is dropped unresolved, and the next SetIsShooting starts afresh.
    /// </summary>
    protected override void OnDisabled() => _shootPromise = null;

    private void EndShot()
    {
        // Both flags change before the promise resolves, because its listener may start the next
        // shot at once, and setting them afterwards would undo that shot's own values.
        _hasShot = true;
        animator.SetBool(CharParameters.IsShooting, false);
        if (_shootPromise is { IsPending: true })
        {
            _shootPromise.Resolve();
        }

        // Whoever waited may have started the next shot just now, and then the death is put off once more.
        if (_waitingToDie)
        {
            Die();
        }
    }
}
