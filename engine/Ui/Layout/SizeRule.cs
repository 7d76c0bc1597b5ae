namespace Brask.Engine;

/// <summary>How layout sizes a rect along one axis. The limits do not bind a fixed size.</summary>
public readonly record struct SizeRule(SizeMode Mode, float Min = 0, float? Max = null)
{
    public float Limit(float size) => Math.Max(Min, Math.Min(size, Max ?? size));
}
