/*
 * Plays the reward screen's entry and exit clips and lets them steer the rider's kinematic
 * overrides. A clip sends named events to OnClipEvent, which turns each into a blend of the left
 * foot or the look on the KinematicOverrideController. The targets for those blends come from
 * outside, through the two setters.
 */
using Brask.Art.Bikes;
using Brask.Shared.Animations;
using Brask.Shared.Bikes.Data;
using Brask.Shared.Character;

namespace Brask.Shared.Bikes;

/// <summary>Rides a bike into and out of the reward screen, where its rider puts a foot down and looks round.</summary>
public sealed class BikeAnimator : Component, IClipEventReceiver
{
    public required Animator animator;
    public required KinematicOverrideController kinematicOverrideController;
    public required MotionGraph rewardViewController;

    public void SetKinematicTargets(KinematicTargets targets) =>
        kinematicOverrideController.SetKinematicTargets(targets);

    public void SetOverrideKinematicTargets(KinematicTargets targets) =>
        kinematicOverrideController.SetOverrideTargets(targets);

    public void PlayRewardViewEntry() => Play(BikeClips.RewardEnter);

    public void SkipRewardViewEntry()
    {
        // Seconds less a fraction is at least the time that is left, since the entry lasts longer than a second.
        var state = animator.GetState();
        // For a 3 second entry that is half played this advances 2.5 seconds, though 1.5 are left.
        // Max keeps the step from going below zero.
        animator.Advance(MathF.Max(0, state.Length - state.NormalizedTime));
        // Comes after the advance, so that a blend which has begun by then is finished as well.
        kinematicOverrideController.SkipKinematicOverrideBlends();
    }

    public void PlayRewardViewExit() => Play(BikeClips.RewardExit);

    public void KinematicEnableOverrideLeftFoot(float duration) => Blend(KinematicType.LeftFoot, 1, duration);

    public void KinematicDisableOverrideLeftFoot(float duration) => Blend(KinematicType.LeftFoot, 0, duration);

    public void KinematicEnableOverrideLook(float duration) => Blend(KinematicType.Look, 1, duration);

    public void KinematicDisableOverrideLook(float duration) => Blend(KinematicType.Look, 0, duration);

    public void OnClipEvent(ClipEvent clipEvent)
    {
        // The event's amount becomes the blend's duration. An event with another name gives null
        // and is ignored.
        Action<float>? blend = clipEvent.Name switch
        {
            BikeClips.FootDown => KinematicEnableOverrideLeftFoot,
            BikeClips.FootUp => KinematicDisableOverrideLeftFoot,
            BikeClips.LookAside => KinematicEnableOverrideLook,
            BikeClips.LookAhead => KinematicDisableOverrideLook,
            _ => null,
        };
        blend?.Invoke(clipEvent.Amount);
    }

    private void Play(string state)
    {
        // The graph is set before the state is played, so that the name is looked up in it.
        animator.Graph = rewardViewController;
        animator.Play(state);
    }

    private void Blend(KinematicType type, float factor, float duration) =>
        kinematicOverrideController.BlendOverrideFactor(type, factor, duration);
}
