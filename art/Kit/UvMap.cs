namespace Brask.Art.Kit;

/// <summary>Gives a corner its texture coordinates from its position and its face's normal, in the model's space.</summary>
public delegate Vector2 UvMap(Vector3 position, Vector3 normal);
