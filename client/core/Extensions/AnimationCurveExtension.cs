namespace Brask.Core.Extensions;

public static class AnimationCurveExtension
{
    /// <summary>The curve mirrored about the time axis. Weights are shares of time, so the mirror leaves them alone.</summary>
    public static Curve InvertY(this Curve curve) =>
        new(
            curve.Keys.Select(key => key with { Value = -key.Value, InSlope = -key.InSlope, OutSlope = -key.OutSlope })
        );
}
