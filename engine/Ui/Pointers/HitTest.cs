/*
 * Searches the canvases from the last drawn to the first, then lets the hit sources compete by
 * scene order. A canvas that can be reached is walked recursively, children before their parent,
 * and the first node to take the pixel wins. No state is kept between calls, so each answer rests
 * on the nodes as they stand.
 */
namespace Brask.Engine;

/// <summary>Finds the frontmost node under a pixel.</summary>
internal static class HitTest
{
    public static PointerHit? At(Vector2 pixel, List<IHitSource> sources)
    {
        var (hit, sceneOrder) = OnCanvases(pixel);
        foreach (var source in sources)
        {
            // The comparison is strict: after a hit at order 1, a source of order 1 is not even
            // asked, while one of order 2 is.
            if ((hit is null || source.SceneOrder > sceneOrder) && source.HitAt(pixel) is { } nearer)
            {
                (hit, sceneOrder) = (nearer, source.SceneOrder);
            }
        }

        return hit;
    }

    private static (PointerHit? Hit, int SceneOrder) OnCanvases(Vector2 pixel)
    {
        var canvases = Canvas.InDrawOrder();
        for (var index = canvases.Count - 1; index >= 0; index--)
        {
            var node = canvases[index].Node;
            if (IsReachable(canvases[index]) && Within(node, new Sight(pixel, node.ViewingCamera())) is { } hit)
            {
                return (hit, node.Scene?.Order ?? 0);
            }
        }

        return default;
    }

    private static bool IsReachable(Canvas canvas)
    {
        // The walk in Within checks only nodes below the canvas's own, so that node and its
        // ancestors are checked here.
        for (Node? node = canvas.Node; node is not null; node = node.Parent)
        {
            if (LetsPointersThrough(node))
            {
                return false;
            }
        }

        var root = canvas.Root;
        return root.Kind switch
        {
            CanvasKind.Overlay => true,
            _ when root.Camera is { } camera => camera.IsRunning
                && (camera.LayerMask & Layers.MaskOf(root.Node.Layer)) != 0,

            // Until it is given a camera, a camera-space canvas stands where an overlay would.
            var kind => kind == CanvasKind.CameraSpace,
        };
    }

    private static bool LetsPointersThrough(Node node) =>
        node.Find<GroupFader>() is { Enabled: true, BlocksPointers: false }
        || node.Find<Canvas>() is { ReceivesPointers: false };

    private static PointerHit? Within(UiNode node, in Sight sight)
    {
        // A mask limits the children but not the node itself. Without one, children can be hit
        // outside this node's rect.
        if (node.Find<Mask>() is not { Enabled: true } mask || (sight.PointOn(node) is { } seen && mask.Reveals(seen)))
        {
            for (var index = node.Children.Count - 1; index >= 0; index--)
            {
                if (node.Children[index] is UiNode child && IsHitWithParent(child) && Within(child, sight) is { } hit)
                {
                    return hit;
                }
            }
        }

        var graphic = node.Find<Graphic>() is { Enabled: true } drawn ? drawn : null;
        // An enabled graphic narrows the hit to what it covers, even if only a handler makes the
        // node a target.
        return
            (graphic is { BlocksPointers: true } || node.Handles<IPointerHandler>())
            && sight.PointOn(node) is { } point
            && node.Rect.Contains(point)
            && (graphic?.Covers(point) ?? true)
            ? new PointerHit(node, node.PointToWorld(new Vector3(point, 0)), sight.Camera)
            : null;
    }

    /// <summary>
    /// A refused child takes its whole subtree out of the walk.
    /// </summary>
    private static bool IsHitWithParent(UiNode child) =>
        child.IsActive
        && child.Find<Canvas>() is null or { Enabled: true, SortsAlone: false }
        && !LetsPointersThrough(child);
}
