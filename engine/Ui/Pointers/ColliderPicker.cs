namespace Brask.Engine;

/// <summary>Sits beside a camera, and brings pointer events to the nodes of the colliders that the camera sees.</summary>
public sealed class ColliderPicker : Component, IHitSource
{
    /// <summary>The layers whose colliders take part.</summary>
    public int LayerMask { get; set; } = Layers.All;

    public int SceneOrder => Node.Scene?.Order ?? 0;

    public PointerHit? HitAt(Vector2 pixel) =>
        Node.Get<Camera>() is { IsRunning: true } camera && camera.Pick(pixel, LayerMask) is { } hit
            ? new PointerHit(hit.Collider.Node, hit.Point, camera)
            : null;

    protected override void OnEnabled() => PointerRouter.Current.Add(this);

    protected override void OnDisabled() => PointerRouter.Current.Remove(this);
}
