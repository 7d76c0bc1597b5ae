namespace Brask.Engine;

/// <summary>A finger on the screen, or the mouse while its button is held.</summary>
public readonly record struct Touch(int PointerId, Vector2 Position);
