namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>Keeps a world-space canvas square to the camera, so that it reads the same anywhere on the screen.</summary>
public sealed class FloatingCanvas : Component
{
    public required Camera renderCam;

    protected override void OnLateStep() => Node.Rotation = renderCam.Node.Rotation;
}
