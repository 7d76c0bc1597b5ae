namespace Brask.Engine;

/// <summary>Where a camera stands in the world, where it looks, and its vertical field of view in degrees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float share) =>
        new(
            Vector3.Lerp(from.Position, to.Position, share),
            TurnLevel(from.Rotation, to.Rotation, share),
            float.Lerp(from.FieldOfView, to.FieldOfView, share)
        );

    // The shortest arc between two level cameras tilts the horizon on the way; pitch, heading and roll apart do not.
    private static Quaternion TurnLevel(Quaternion from, Quaternion to, float share)
    {
        var (start, end) = (from.ToEuler(), to.ToEuler());
        var turn = new Vector3(
            Maths.AngleBetween(start.X, end.X),
            Maths.AngleBetween(start.Y, end.Y),
            Maths.AngleBetween(start.Z, end.Z)
        );
        return Rotations.Euler(start + turn * share);
    }
}
