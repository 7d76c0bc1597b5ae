namespace Brask.Shared.Bikes.Data;

/// <summary>Where a mesh wants a limb of the rider, in the space of one of the bike's bones.</summary>
public sealed class KinematicPosition
{
    public required KinematicType KinematicType { get; init; }
    public BikeBoneType ParentType { get; init; }
    public Vector3 LocalPosition { get; init; }
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;
}
