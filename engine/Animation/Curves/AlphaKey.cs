namespace Brask.Engine;

/// <summary>A gradient's opacity at a time from 0 to 1.</summary>
public readonly record struct AlphaKey(float Alpha, float Time);
