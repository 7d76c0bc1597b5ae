using Brask.Art.Characters;

namespace Brask.Art.Patches;

/// <summary>A patch and its place on a vest.</summary>
/// <param name="Area">Where it lies on the vest's canvas.</param>
/// <param name="Draw">Draws it around the origin, in the canvas's pixels.</param>
public sealed record SewnPatch(Rect Area, Action<Painter> Draw)
{
    private const int PreviewSize = 256;
    private const float PreviewMargin = 8;

    /// <summary>The whole canvas, with the patch in its place.</summary>
    public Sprite OnVest() =>
        Sprite.Painted(
            VestLayout.CanvasSize,
            VestLayout.CanvasSize,
            painter => painter.Placed(Area.Center, 0, Vector2.One, () => Draw(painter))
        );

    /// <summary>The patch alone, filling a square.</summary>
    public Sprite Preview()
    {
        var zoom = (PreviewSize - 2 * PreviewMargin) / MathF.Max(Area.Width, Area.Height);
        return Sprite.Painted(
            PreviewSize,
            PreviewSize,
            painter => painter.Placed(painter.Bounds.Center, 0, new(zoom), () => Draw(painter))
        );
    }

    /// <summary>An area of the canvas as an image's region: from 0 to 1, and from the bottom left.</summary>
    internal static Rect RegionOf(Rect area) =>
        new(
            new Vector2(area.X, VestLayout.CanvasSize - area.Max.Y) / VestLayout.CanvasSize,
            area.Size / VestLayout.CanvasSize
        );
}
