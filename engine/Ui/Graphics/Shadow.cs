namespace Brask.Engine;

/// <summary>A copy of a shape's outline behind it. Without blur it is a button's lip; without offset, a glow.</summary>
public readonly record struct Shadow(Color Color, Vector2 Offset, float Blur = 0);
