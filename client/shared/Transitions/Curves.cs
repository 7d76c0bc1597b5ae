namespace Brask.Shared.Transitions;

/// <summary>The shapes that screens give their transitions, all over a progress from 0 to 1.</summary>
public static class Curves
{
    private const float PassingSlope = 0.5f;

    /// <summary>Eases in and out; what a moving transition uses when it is given no curve.</summary>
    public static Curve Standard { get; } = Curve.EaseInOut();

    public static Curve Linear() => Curve.Linear();

    public static Curve EaseIn() => new(new CurveKey(0, 0), new CurveKey(1, 1, InSlope: 1));

    public static Curve EaseOut() => new(new CurveKey(0, 0, OutSlope: 1), new CurveKey(1, 1));

    /// <summary>From 0 to 1 by way of a value at a time.</summary>
    public static Curve OvershootIn(float time, float strength) =>
        new(new CurveKey(0, 0), Passing(time, strength), new CurveKey(1, 1));

    /// <inheritdoc cref="OvershootIn"/>
    public static Curve OvershootOut(float time, float strength) => OvershootIn(time, strength);

    public static Curve OvershootInOut() => OvershootInOut(0.33f, -0.25f, 0.66f, 1.25f);

    public static Curve OvershootInOut(float inTime, float inStrength, float outTime, float outStrength) =>
        new(new CurveKey(0, 0), Passing(inTime, inStrength), Passing(outTime, outStrength), new CurveKey(1, 1));

    /// <summary>From 1 through a value and back to 1.</summary>
    public static Curve Valley(float value) => new(new CurveKey(0, 1), Passing(0.5f, value), new CurveKey(1, 1));

    /// <summary>From 0 up to a value and back to 0.</summary>
    public static Curve Hill(float value) => new(new CurveKey(0, 0), new CurveKey(0.5f, value), new CurveKey(1, 0));

    private static CurveKey Passing(float time, float value) => new(time, value, PassingSlope, PassingSlope);
}
