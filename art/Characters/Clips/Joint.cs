namespace Brask.Art.Characters.Clips;

/// <summary>A place and a rotation in the figure's own space.</summary>
internal readonly record struct Joint(Vector3 Position, Quaternion Rotation)
{
    public static Joint Lerp(Joint from, Joint to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Slerp(from.Rotation, to.Rotation, share));

    public Vector3 Locate(Vector3 local) => Position + Rotation.Rotate(local);

    public Joint Child(Vector3 offset, Quaternion turn) => new(Locate(offset), Rotation * turn);
}
