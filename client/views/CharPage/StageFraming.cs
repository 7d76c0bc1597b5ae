namespace Brask.Views.CharPage;

/// <summary>Keeps the figure at the same share of the window's width whatever its shape, left of the panels.</summary>
public sealed class StageFraming : Component
{
    /// <summary>Where the figure stands across the window, from its left edge.</summary>
    public required float figureShare;
    public required Camera camera;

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
        var halfHeight = camera.HalfHeightAt(-Node.LocalPosition.Z);
        Node.LocalPosition = Node.LocalPosition with { X = (1 - 2 * figureShare) * halfHeight * aspect };
    }
}
