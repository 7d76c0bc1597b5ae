namespace Brask.Engine;

/// <summary>A gradient's colour at a time from 0 to 1; the colour's own alpha is not used.</summary>
public readonly record struct ColorKey(Color Color, float Time);
