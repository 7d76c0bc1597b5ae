namespace Brask.Engine;

/// <summary>A number of particles that appear together, at a time in each run of the emitter.</summary>
public readonly record struct Burst(int Count, float Time = 0);
