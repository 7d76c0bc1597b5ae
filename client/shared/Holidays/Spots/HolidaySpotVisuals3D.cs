namespace Brask.Shared.Holidays.Spots;

// TODO: playing the animator and the particles.
public sealed class HolidaySpotVisuals3D : AHolidaySpotVisuals
{
    public required ParticleEmitter collectParticleSystem;
    public required MeshRenderer meshRenderer;
    public required Animator animator;
}
