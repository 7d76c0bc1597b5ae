namespace Brask.Engine;

/// <summary>Converts between screen pixels and a rect's own space, on any kind of canvas.</summary>
public static class ScreenSpace
{
    /// <summary>The camera through which the node is seen, or null on an overlay.</summary>
    public static Camera? ViewingCamera(this UiNode node) =>
        node.FindAbove<Canvas>()?.Root is { Kind: not CanvasKind.Overlay } root ? root.Camera : null;

    /// <summary>The point of the node's plane under a pixel, or null if the plane is edge on or behind the camera.</summary>
    public static Vector2? ScreenToLocal(this UiNode node, Vector2 pixel) =>
        new Sight(pixel, node.ViewingCamera()).PointOn(node);

    public static Vector2 LocalToScreen(this UiNode node, Vector2 point)
    {
        var world = node.PointToWorld(new Vector3(point, 0));
        var projected = node.ViewingCamera()?.WorldToScreen(world) ?? world;
        return new Vector2(projected.X, projected.Y);
    }

    /// <summary>The pixel at the middle of the rect.</summary>
    public static Vector2 ScreenCenter(this UiNode node) => node.LocalToScreen(node.Rect.Center);
}
