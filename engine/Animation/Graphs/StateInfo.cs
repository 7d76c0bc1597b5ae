namespace Brask.Engine;

/// <summary>A state as it is being played; the normalised time counts runs, so it goes on past 1.</summary>
public readonly record struct StateInfo(string Name, string Tag, float Length, float NormalizedTime);
