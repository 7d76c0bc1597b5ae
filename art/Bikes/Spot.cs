namespace Brask.Art.Bikes;

/// <summary>A place and a heading on a bike at rest.</summary>
public readonly record struct Spot(Vector3 Position, Quaternion Rotation)
{
    public Spot(Vector3 position)
        : this(position, Quaternion.Identity) { }

    /// <summary>The same on the bike's other side.</summary>
    public Spot Mirrored() =>
        new(Position with { X = -Position.X }, Rotation with { Y = -Rotation.Y, Z = -Rotation.Z });
}
