namespace Brask.Views.CharPage;

/// <summary>
/// Keeps the figure at the same share of the window's width whatever its shape, left of the panels. A window narrower
/// than the widescreen that the yard is dressed for sees more above and below instead of less at the sides, so the
/// sign on the wall stays whole.
/// </summary>
public sealed class StageFraming : Component
{
    private const float WidescreenAspect = 16f / 9;

    /// <summary>Where the figure stands across the window, from its left edge.</summary>
    public required float figureShare;
    public required Camera camera;

    /// <summary>The vertical field of view on a widescreen or wider window.</summary>
    public required float fieldOfView;

    private float _aspect;

    protected override void OnUpdate()
    {
        var size = Screen.Size;
        var aspect = size.Y > 0 ? size.X / size.Y : 0;
        if (aspect <= 0 || aspect == _aspect)
        {
            return;
        }

        // The figure stands on the origin; the camera looks along +z from a fixed distance.
        _aspect = aspect;
        var tangent = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * MathF.Max(1, WidescreenAspect / aspect);
        camera.FieldOfView = 2 * MathF.Atan(tangent) * Maths.RadiansToDegrees;
        var halfHeight = -Node.LocalPosition.Z * tangent;
        Node.LocalPosition = Node.LocalPosition with { X = (1 - 2 * figureShare) * halfHeight * aspect };
    }
}
