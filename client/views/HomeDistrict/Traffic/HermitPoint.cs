/*
 * Turns two road points into a cubic Hermite curve for VehicleController: Coefficients derives the
 * polynomial, and position and direction are that polynomial and its derivative at the same t,
 * which runs from 0 to 1.
 */
namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>A point of a road, with the road's direction there. Two of them span a cubic Hermite curve.</summary>
public readonly record struct HermitPoint(Vector3 Position, Vector3 Forward)
{
    /// <summary>Along the chord.</summary>
    public static float Distance(HermitPoint h0, HermitPoint h1) => Vector3.Distance(h0.Position, h1.Position);

    public static Vector3 InterpolatePosition(HermitPoint h0, HermitPoint h1, float t)
    {
        var (cubic, square, linear) = Coefficients(h0, h1);
        return ((cubic * t + square) * t + linear) * t + h0.Position;
    }

    public static Vector3 InterpolateDirection(HermitPoint h0, HermitPoint h1, float t)
    {
        var (cubic, square, linear) = Coefficients(h0, h1);
        return (3 * cubic * t + 2 * square) * t + linear;
    }

    private static (Vector3 Cubic, Vector3 Square, Vector3 Linear) Coefficients(HermitPoint h0, HermitPoint h1)
    {
        var chord = h1.Position - h0.Position;
        // Scaled by the chord so that forwards of length one along a straight road make cubic and
        // square zero, which gives even speed.
        var (m0, m1) = (h0.Forward * chord.Length(), h1.Forward * chord.Length());
        return (m0 + m1 - 2 * chord, 3 * chord - 2 * m0 - m1, m0);
    }
}
