namespace Brask.Engine;

/// <summary>An immutable function of time that passes through keys with given slopes.</summary>
public sealed class Curve
{
    private const int BisectionSteps = 20;

    private readonly CurveKey[] _keys;

    public Curve(params IEnumerable<CurveKey> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public CurveWrap Wrap { get; init; }

    /// <summary>The time of the last key.</summary>
    public float EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static Curve Linear(float from = 0, float to = 1) => Polyline((0, from), (1, to));

    /// <summary>Leaves and arrives flat, over the times 0 to 1.</summary>
    public static Curve EaseInOut(float from = 0, float to = 1) => new(new CurveKey(0, from), new CurveKey(1, to));

    /// <summary>Straight lines between the points, which are given in order of time.</summary>
    public static Curve Polyline(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                    new CurveKey(point.Time, point.Value, SlopeAt(points, i - 1, i), SlopeAt(points, i, i + 1))
            )
        );

    /// <summary>A rounded line through the points, flat at both ends and at every peak and dip.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                {
                    var before = SlopeAt(points, i - 1, i);
                    var after = SlopeAt(points, i, i + 1);
                    // The harmonic mean never carries the line past a neighbouring point.
                    var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
                    return new CurveKey(point.Time, point.Value, slope, slope);
                }
            )
        );

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0;
        }

        time = Wrapped(time);
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                return Between(_keys[i - 1], _keys[i], time);
            }
        }
        return _keys[^1].Value;
    }

    private float Wrapped(float time)
    {
        var start = _keys[0].Time;
        var length = _keys[^1].Time - start;
        if (Wrap == CurveWrap.Hold || length <= 0)
        {
            return time;
        }

        var period = Wrap == CurveWrap.Loop ? length : 2 * length;
        var phase = time - start - MathF.Floor((time - start) / period) * period;
        return start + (phase > length ? period - phase : phase);
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var progress = (time - from.Time) / span;
        var outWeight = MathF.Min(MathF.Abs(from.OutWeight), 1);
        var inWeight = MathF.Min(MathF.Abs(to.InWeight), 1);
        if (outWeight != CurveKey.EvenWeight || inWeight != CurveKey.EvenWeight)
        {
            progress = ParameterAt(progress, outWeight, 1 - inWeight);
        }

        return Bezier(
            from.Value,
            from.Value + from.OutSlope * outWeight * span,
            to.Value - to.InSlope * inWeight * span,
            to.Value,
            progress
        );
    }

    // Uneven handles bend time as well, so find where along the segment the wanted time lies.
    private static float ParameterAt(float progress, float firstHandle, float secondHandle)
    {
        var (low, high) = (0f, 1f);
        for (var step = 0; step < BisectionSteps; step++)
        {
            var middle = (low + high) / 2;
            if (Bezier(0, firstHandle, secondHandle, 1, middle) < progress)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        return (low + high) / 2;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        var rest = 1 - t;
        return a + 3 * rest * t * (rest * (b - a) + t * (c - a)) + t * t * t * (d - a);
    }

    private static float SlopeAt((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].Time <= points[from].Time
            ? 0
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
