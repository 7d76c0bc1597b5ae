namespace Brask.Engine;

/// <summary>
/// Says that the node's shape hides the 3D drawn beneath it, so that the renderer leaves out whatever a camera of the
/// same or an earlier scene would draw wholly under it, and shades none of its pixels. It holds only in the frames in which
/// the shape is drawn upright and fully opaque on an overlay: a panel that fades or slides hides what it covers at each
/// frame, and no more. Put it on a large panel whose shape is all that shows of it where it lies over the world.
/// </summary>
public sealed class WorldCover : UiComponent
{
    /// <summary>A hair more than an edge's smoothing reaches in, so that no pixel half shaded by it counts as hidden.</summary>
    private const float EdgeMargin = 1.5f;

    /// <summary>Smaller terms are rounding errors, not a turn.</summary>
    private const float Negligible = 1e-4f;

    protected override void OnEnabled() => Stage.Current.Get<WorldCovers>().Add(this);

    protected override void OnDisabled() => Stage.Current.Get<WorldCovers>().Remove(this);

    /// <summary>
    /// The overlay that the shape is drawn on, and the screen pixels, from the bottom left, that it hides for sure this
    /// frame; null where it hides nothing for sure.
    /// </summary>
    internal Canvas? Hidden(out Rect pixels)
    {
        pixels = default;
        if (
            !IsRunning
            || Node.Find<Shape>() is not { Enabled: true } shape
            || !IsOpaque(shape)
            || Node.Find<SpriteMask>() is { Enabled: true, ShowsGraphic: false }
        )
        {
            return null;
        }
        var hidden = Inside(Node, shape);
        Canvas? canvas = null;
        for (var node = Node; node is not null && hidden is { } box; node = node.Parent as UiNode)
        {
            if (DrawnParts.Of(node).Alpha < 1)
            {
                return null;
            }
            if (node != Node && node.Find<Mask>() is { Enabled: true } mask)
            {
                hidden =
                    mask is RectMask && Inside(node, node.Find<Shape>()) is { } clip ? box.Intersection(clip) : null;
            }
            if (node.Find<Canvas>() is { } found)
            {
                if (!found.Enabled)
                {
                    return null;
                }
                canvas = found;
            }
        }
        if (hidden is not { IsEmpty: false } inside || canvas?.Root is not { Kind: CanvasKind.Overlay } root)
        {
            return null;
        }
        pixels = inside;
        return root;
    }

    private static bool IsOpaque(Shape shape) =>
        shape.Effect is null
        && shape.Color.A >= 1
        && shape.Fill.A >= 1
        && (shape.FillEnd?.A ?? 1) >= 1
        && (shape.EdgeWidth <= 0 || shape.EdgeColor.A >= 1);

    /// <summary>
    /// What of the node's rect is surely inside its rounded outline, in world units, which are screen pixels on an
    /// overlay; null if the node is turned, and so covers no upright rectangle of the screen.
    /// </summary>
    private static Rect? Inside(UiNode node, Shape? outline)
    {
        ref readonly var placement = ref node.LocalToWorld;
        if (
            MathF.Abs(placement.M12) + MathF.Abs(placement.M13) + MathF.Abs(placement.M21) + MathF.Abs(placement.M23)
            > Negligible
        )
        {
            return null;
        }
        var (one, other) = (node.PointToWorld(new(node.Rect.Min, 0)), node.PointToWorld(new(node.Rect.Max, 0)));
        var box = Rect.FromCorners(
            new(MathF.Min(one.X, other.X), MathF.Min(one.Y, other.Y)),
            new(MathF.Max(one.X, other.X), MathF.Max(one.Y, other.Y))
        );
        // A corner's arc leaves out a square of 1 - 1/sqrt(2) of its radius at each corner. Stretched more one way than
        // the other, as a panel that pops in may be, the arc reaches in further along that way.
        var radius = (outline?.DrawnRadius ?? 0) * MathF.Max(MathF.Abs(placement.M11), MathF.Abs(placement.M22));
        return box.Inflated(-(radius * (1 - 1 / MathF.Sqrt(2)) + EdgeMargin));
    }
}
