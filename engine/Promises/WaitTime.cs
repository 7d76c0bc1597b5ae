namespace Brask.Engine;

/// <summary>How long a wait of the promise timer has lasted, and how long its latest step was, in seconds.</summary>
public readonly record struct WaitTime(float Elapsed, float Delta, int Updates);
