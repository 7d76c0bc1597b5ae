namespace Brask.Shared.Battle;

/// <summary>A view composed for 16:9. In a narrower window it opens up, so that nobody at its sides is cut off.</summary>
internal sealed class WidescreenCamera : VirtualCamera
{
    public override CameraPose Pose => base.Pose with { FieldOfView = Widened(FieldOfView) };

    public static float Widened(float fieldOfView)
    {
        var factor = Math.Max(1, Screen.Height / (Canvas.ScaleFactor * Canvas.DesignSize.Y));
        return 2 * MathF.Atan(MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * factor) * Maths.RadiansToDegrees;
    }
}
