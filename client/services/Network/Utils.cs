namespace Brask.Core.Services.Network;

public static class Utils
{
    /// <summary>Seconds to wait before another try: between half of and all of a delay that doubles up to a cap.</summary>
    public static float GetBackoffDuration(float baseSec, int attempts, float maxBackoff)
    {
        var half = MathF.Min(maxBackoff, MathF.ScaleB(baseSec, attempts)) / 2;
        return half + Rng.Range(0, half);
    }
}
