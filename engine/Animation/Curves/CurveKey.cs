namespace Brask.Engine;

/// <summary>
/// A point of a <see cref="Curve"/> with the slopes at which the curve arrives and leaves. A weight is the length of
/// a slope's handle as a share of the segment, so its sign is ignored; an infinite slope holds the earlier value.
/// </summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InSlope = 0,
    float OutSlope = 0,
    float InWeight = CurveKey.EvenWeight,
    float OutWeight = CurveKey.EvenWeight
)
{
    /// <summary>The weight at which a segment is a plain cubic in time.</summary>
    public const float EvenWeight = 1f / 3;
}
