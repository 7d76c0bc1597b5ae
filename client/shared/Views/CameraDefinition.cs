namespace Brask.Shared.Views;

/// <summary>The limits of a camera's field of view, with the angles and the room it has at either.</summary>
public sealed class CameraDefinition
{
    public float minFov;
    public float maxFov;
    public Vector3 minFovAngle;
    public Vector3 maxFovAngle;
    public Bounds minFovBounds;
    public Bounds maxFovBounds;
}
