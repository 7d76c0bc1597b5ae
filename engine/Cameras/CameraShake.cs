namespace Brask.Engine;

/// <summary>A tremor of a blender's camera. It rests until something, usually a timeline, raises its strength.</summary>
public sealed class CameraShake
{
    /// <summary>From 0 to 1.</summary>
    public float Strength { get; set; }

    /// <summary>The furthest the camera moves sideways, up and down.</summary>
    public float Distance { get; init; } = 0.08f;

    /// <summary>The furthest the camera rolls.</summary>
    public float Degrees { get; init; } = 1;

    /// <summary>Swings per second.</summary>
    public float Frequency { get; init; } = 18;

    internal CameraPose Disturb(CameraPose pose)
    {
        if (Strength <= 0)
        {
            return pose;
        }

        var time = Time.Now * Frequency;
        var shift = new Vector3(Noise.Signed(time, 0), Noise.Signed(0, time), 0) * (Distance * Strength);
        return pose with
        {
            Position = pose.Position + pose.Rotation.Rotate(shift),
            Rotation = pose.Rotation * Rotations.Euler(0, 0, Noise.Signed(-time, 0) * Degrees * Strength),
        };
    }
}
