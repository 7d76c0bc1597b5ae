/*
 * Gives screens one object through which to drive a bike. Look, dirt, lighting, particles and
 * rider go to BikeControllerBase, and the reward view's clips to the animator that it holds. Only
 * the shadow blob and the wheel rotators are switched here.
 */
using Brask.Shared.Character;

namespace Brask.Shared.Bikes;

/// <summary>A 3D bike, as screens use it. Take its rider off before releasing it.</summary>
public sealed class BikeController : Component
{
    public required BikeControllerBase bikeControllerBase;
    public required Node shadowBlob;
    public required BikeWheelRotator[] bikeWheelRotators;

    public void ApplyLook(BikeLook look) => bikeControllerBase.ApplyLook(look);

    public void SetDirtLevel(float dirtLevel) => bikeControllerBase.SetDirtLevel(dirtLevel);

    public void EnableLighting(bool isEnabled) => bikeControllerBase.EnableLighting(isEnabled);

    public void EnableParticles(bool isEnabled) => bikeControllerBase.EnableParticles(isEnabled);

    public void EnableParticlesAtSlot(ProfileWire.BikePartSlot slot, bool isEnabled) =>
        bikeControllerBase.EnableParticlesAtSlot(slot, isEnabled);

    /// <summary>
    /// Throws when the bike already has a rider.
    /// </summary>
    public void AssignCharacter(CharController character) => bikeControllerBase.AssignCharacter(character);

    public void UnassignCharacter() => bikeControllerBase.UnassignCharacter();

    public void SetShadowBlobEnabled(bool isEnabled) => shadowBlob.SetActive(isEnabled);

    /// <summary>
    /// These are separate from the bike's own targets, which BikeControllerBase sets anew whenever
    /// its items change under a rider.
    /// </summary>
    public void SetKinematicOverrideTargets(KinematicTargets targets) =>
        bikeControllerBase.Animator.SetOverrideKinematicTargets(targets);

    public void PlayRewardViewEntry() => bikeControllerBase.Animator.PlayRewardViewEntry();

    public void SkipRewardViewEntry() => bikeControllerBase.Animator.SkipRewardViewEntry();

    public void PlayRewardViewExit() => bikeControllerBase.Animator.PlayRewardViewExit();

    /// <summary>
    /// A rotator notes its position when it is enabled, so ground covered while it was off does not
    /// spin the wheel afterwards.
    /// </summary>
    public void SetBikeWheelRotationEnabled(bool isEnabled) =>
        Array.ForEach(bikeWheelRotators, rotator => rotator.Enabled = isEnabled);
}
