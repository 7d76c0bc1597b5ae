namespace Brask.Engine;

/// <summary>What a pointer is over, where in the world it touches it, and through which camera (none for an overlay).</summary>
public readonly record struct PointerHit(Node Node, Vector3 WorldPoint, Camera? Camera);
