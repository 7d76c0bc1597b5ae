namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>
/// Turns a world-space canvas to face along the line from the camera to itself, upright as the camera is, so that a
/// marker near the edge of the screen is seen face on rather than askew.
/// </summary>
public sealed class FloatingCanvas : Component
{
    public required Camera renderCam;

    protected override void OnLateStep()
    {
        var line = Node.Position - renderCam.Node.Position;
        if (line.LengthSquared() > 0)
        {
            Node.Rotation = Rotations.Look(line, renderCam.Node.Up);
        }
    }
}
