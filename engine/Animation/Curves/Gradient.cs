/*
 * Looks up a colour and an opacity separately by time and joins them into one Color. Both key
 * lists are sorted once on construction and must not be empty, which lets the lookups index them
 * without a check. Each lookup finds the pair of keys around the time, and Progress decides how
 * far to go from one to the other.
 */
namespace Brask.Engine;

/// <summary>An immutable run of colours over the times 0 to 1, with colour and opacity keyed apart.</summary>
public sealed class Gradient
{
    private readonly ColorKey[] _colors;
    private readonly AlphaKey[] _alphas;

    public Gradient(IEnumerable<ColorKey> colors, IEnumerable<AlphaKey> alphas, GradientMode mode = GradientMode.Blend)
    {
        // The sort is stable, so keys that share a time keep their given order and form a hard
        // edge there.
        _colors = [.. colors.OrderBy(key => key.Time)];
        _alphas = [.. alphas.OrderBy(key => key.Time)];
        if (_colors.Length == 0 || _alphas.Length == 0)
        {
            throw new ArgumentException("A gradient needs a colour key and an alpha key.");
        }
        Mode = mode;
    }

    public static Gradient White { get; } = Of(Color.White);

    public IReadOnlyList<ColorKey> ColorKeys => _colors;

    public IReadOnlyList<AlphaKey> AlphaKeys => _alphas;

    public GradientMode Mode { get; }

    /// <summary>The colours, with their alphas, at even distances.</summary>
    public static Gradient Of(params Color[] colors) =>
        Of([.. colors.Select((color, i) => (i / MathF.Max(colors.Length - 1, 1), color))]);

    /// <summary>The colours, with their alphas, at the given times.</summary>
    public static Gradient Of(params (float Time, Color Color)[] stops) =>
        new(
            stops.Select(stop => new ColorKey(stop.Color, stop.Time)),
            stops.Select(stop => new AlphaKey(stop.Color.A, stop.Time))
        );

    /// <summary>The same opacities in one colour.</summary>
    public Gradient WithColor(Color color) => new([new(color, 0), new(color, 1)], _alphas, Mode);

    /// <summary>The same colours with other opacities.</summary>
    public Gradient WithAlphas(params AlphaKey[] alphas) => new(_colors, alphas, Mode);

    public Color Evaluate(float time)
    {
        var color = ColorAt(time);
        return new Color(color.R, color.G, color.B, AlphaAt(time));
    }

    private Color ColorAt(float time)
    {
        // Stops at the first key not earlier than the time, or at the last one. With keys at 0,
        // 0.5 and 1, a time of 0.6 blends from the second to the third by 0.2.
        var next = 0;
        while (next < _colors.Length - 1 && _colors[next].Time < time)
        {
            next++;
        }

        var (from, to) = (_colors[Math.Max(next - 1, 0)], _colors[next]);
        return Color.Lerp(from.Color, to.Color, Progress(from.Time, to.Time, time));
    }

    private float AlphaAt(float time)
    {
        var next = 0;
        while (next < _alphas.Length - 1 && _alphas[next].Time < time)
        {
            next++;
        }

        var (from, to) = (_alphas[Math.Max(next - 1, 0)], _alphas[next]);
        return float.Lerp(from.Alpha, to.Alpha, Progress(from.Time, to.Time, time));
    }

    /// <summary>
    /// Before the first key both ends are the same key, so the result is 1 and no division by zero
    /// occurs; past the last key the minimum holds it at 1. Fixed mode therefore shows the later
    /// key's value throughout a segment.
    /// </summary>
    private float Progress(float from, float to, float time) =>
        Mode == GradientMode.Fixed || to <= from ? 1 : MathF.Min((time - from) / (to - from), 1);
}
