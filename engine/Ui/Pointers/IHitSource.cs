namespace Brask.Engine;

/// <summary>Something other than a canvas that pointers can hit, such as the colliders that a camera sees.</summary>
public interface IHitSource
{
    /// <summary>The order of its scene. Within a scene, every canvas is in front of it.</summary>
    int SceneOrder { get; }

    PointerHit? HitAt(Vector2 pixel);
}
