using Brask.Shared.Views;

namespace Brask.Shared.Cam;

/// <summary>Places a camera, without turning it, so that it sees a target off the centre of the screen.</summary>
public sealed class CameraScreenSpaceFocus : Component
{
    public required Camera cam;
    public required Node target;
    public required float camDistance;

    /// <summary>How far to the right the target is seen, as a share of the field of view.</summary>
    public float screenSpaceX;

    /// <summary>How far down the target is seen, as a share of the field of view.</summary>
    public float screenSpaceY;

    public void Refresh() => cam.Node.Position = PositionFor(cam.Node.Rotation);

    public CameraValues CalculateCamPosition(CameraValues oldValues) =>
        oldValues with
        {
            position = PositionFor(oldValues.Rotation),
        };

    protected override void OnCreated() => Refresh();

    private Vector3 PositionFor(Quaternion rotation)
    {
        // The field that the camera shows, which a narrow window widens.
        var field = 2 * MathF.Atan(cam.Spread) * Maths.RadiansToDegrees;
        var offCentre = Rotations.Euler(field * screenSpaceY, cam.Aspect * field * screenSpaceX, 0);
        return target.Position - (rotation * offCentre).Rotate(Vector3.UnitZ) * camDistance;
    }
}
