namespace Brask.Engine;

/// <summary>
/// Finds what the overlays hide of the world: the upright, fully opaque shapes that they paint over it (panels, cards,
/// backdrops), so that the renderer leaves out what a camera would draw wholly under them, and shades none of their pixels.
/// Only what is surely inside a shape's outline counts: not its smoothed edge, nor what its rounded corners leave out,
/// nor what a mask above it clips away.
/// </summary>
internal sealed class WorldCovers
{
    /// <summary>Smaller rects hide too little to pay for a clear of their own and for testing what is drawn against them.</summary>
    internal const float SmallestSide = 48;

    /// <summary>The largest this many are kept; the rest are small next to them.</summary>
    internal const int MostRects = 12;

    /// <summary>A hair more than an edge's smoothing reaches in, so that no pixel half shaded by it counts as hidden.</summary>
    private const float EdgeMargin = 1.5f;

    private const float FaintestAlpha = 1f / 255;

    /// <summary>Smaller terms are rounding errors, not a turn.</summary>
    private const float Negligible = 1e-4f;

    /// <summary>While false nothing counts as hidden, and the world is drawn whole beneath the interface.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>
    /// Adds to the list the pixels, from the bottom left, hidden this frame by the overlays that are drawn after the
    /// cameras of a scene: those of the scene itself and of the scenes after it.
    /// </summary>
    public void Collect(Scene scene, ListView<Scene> order, List<Canvas> shown, List<Rect> into)
    {
        if (!IsOn)
        {
            return;
        }
        var from = IndexOf(order, scene);
        var start = into.Count;
        foreach (var canvas in shown)
        {
            if (
                canvas is { Enabled: true, IsShown: true, SortsAlone: true }
                && canvas.Root.Kind == CanvasKind.Overlay
                && canvas.Node is UiNode node
                && IndexOf(order, canvas.Node.Scene) >= from
            )
            {
                Visit(node, GroupFader.AlphaOf(node.Parent), null, into, start);
            }
        }
    }

    private static void Visit(UiNode node, float alpha, Rect? clip, List<Rect> into, int start)
    {
        var parts = DrawnParts.Of(node);
        alpha *= parts.Alpha;
        if (alpha < FaintestAlpha)
        {
            return;
        }
        if (
            parts is { Graphic: Shape shape, Mask: not SpriteMask { ShowsGraphic: false }, Shine: null }
            && IsOpaque(shape, alpha)
            && Inside(node, shape) is { } box
        )
        {
            Keep(clip is { } outer ? box.Intersection(outer) : box, into, start);
        }
        if (parts.Mask is { } mask)
        {
            // What a mask clips is hidden only within its rect, or its rounded outline; a picture's cut-out is not
            // looked into.
            if (
                mask is SpriteMask && parts.Graphic is not (null or Shape)
                || Inside(node, mask is SpriteMask ? parts.Graphic as Shape : null) is not { } inner
            )
            {
                return;
            }
            clip = clip is { } outer ? inner.Intersection(outer) : inner;
            if (clip.Value.Width < SmallestSide || clip.Value.Height < SmallestSide)
            {
                return;
            }
        }
        for (var index = 0; index < node.Children.Count; index++)
        {
            if (
                node.Children[index] is UiNode { IsActive: true } child
                && child.Find<Canvas>() is null or { Enabled: true, SortsAlone: false }
            )
            {
                Visit(child, alpha, clip, into, start);
            }
        }
    }

    /// <summary>Adds a rect if it is large enough, keeping only the largest few.</summary>
    private static void Keep(Rect rect, List<Rect> into, int start)
    {
        if (rect.IsEmpty || rect.Width < SmallestSide || rect.Height < SmallestSide)
        {
            return;
        }
        // A card on a panel hides nothing more than the panel does.
        for (var index = into.Count - 1; index >= start; index--)
        {
            if (Contains(into[index], rect))
            {
                return;
            }
            if (Contains(rect, into[index]))
            {
                into.RemoveAt(index);
            }
        }
        if (into.Count - start < MostRects)
        {
            into.Add(rect);
            return;
        }
        var smallest = start;
        for (var index = start + 1; index < into.Count; index++)
        {
            if (Area(into[index]) < Area(into[smallest]))
            {
                smallest = index;
            }
        }
        if (Area(rect) > Area(into[smallest]))
        {
            into[smallest] = rect;
        }
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static bool IsOpaque(Shape shape, float alpha) =>
        shape.Effect is null
        && shape.Color.A * alpha >= 1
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
        // A corner's arc leaves out a square of 1 - 1/sqrt(2) of its radius at each corner.
        var radius = (outline?.DrawnRadius ?? 0) * MathF.Max(MathF.Abs(placement.M11), MathF.Abs(placement.M22));
        var inner = box.Inflated(-(radius * (1 - 1 / MathF.Sqrt(2)) + EdgeMargin));
        return inner.IsEmpty ? null : inner;
    }

    private static int IndexOf(ListView<Scene> order, Scene? scene)
    {
        for (var index = 0; index < order.Count; index++)
        {
            if (order[index] == scene)
            {
                return index;
            }
        }
        return -1;
    }
}
