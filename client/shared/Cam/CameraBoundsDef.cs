using Brask.Core.Extensions;

namespace Brask.Shared.Cam;

/// <summary>
/// The polygons, in plane coordinates, that hold the camera's follow point at either end of the zoom, for a narrow
/// and a wide screen. All four have the same number of points, in corresponding order.
/// </summary>
public sealed class CameraBoundsDef
{
    public float smallAspectRatio = 4f / 3;
    public float bigAspectRatio = 2;
    public float maxExtrapolatedAspectRatio = 2.4f;
    public required Vector2[] boundsSmallAspectClose;
    public required Vector2[] boundsSmallAspectFar;
    public required Vector2[] boundsBigAspectClose;
    public required Vector2[] boundsBigAspectFar;

    public BoundsPair GetBoundsByAspectRatio(float screenAspectRatio)
    {
        var share =
            (MathF.Min(screenAspectRatio, maxExtrapolatedAspectRatio) - smallAspectRatio)
            / (bigAspectRatio - smallAspectRatio);
        return new BoundsPair(
            boundsSmallAspectClose.LerpVector2ArrayUnclamped(boundsBigAspectClose, share),
            boundsSmallAspectFar.LerpVector2ArrayUnclamped(boundsBigAspectFar, share)
        );
    }

    public readonly record struct BoundsPair(Vector2[] CloseBounds, Vector2[] FarBounds);
}
