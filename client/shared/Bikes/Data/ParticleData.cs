namespace Brask.Shared.Bikes.Data;

/// <summary>An effect that a mesh brings along, in the space of one of the bike's bones.</summary>
public sealed class ParticleData
{
    public required Recipe<ParticleEmitter> ParticleTemplate { get; init; }
    public BikeBoneType ParentType { get; init; }
    public Vector3 LocalPosition { get; init; }
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;
}
