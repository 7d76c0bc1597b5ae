/*
 * Turns measured times into printed lines, in the invariant culture so that the decimal point does
 * not vary by machine.
 */
using System.Globalization;

namespace Brask.Bench;

/// <summary>Prints one figure a line, beside its target.</summary>
internal static class Figures
{
    public static void Print(string figure, string measured, string target, string? note = null) =>
        Console.WriteLine($"{figure}: {measured} (target {target}{(note is null ? "" : $"; {note}")})");

    public static string Milliseconds(TimeSpan time) => Milliseconds(time.TotalMilliseconds);

    public static string Milliseconds(double milliseconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{milliseconds:F1} ms");

    public static string Seconds(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{time.TotalSeconds:F2} s");

    /// <summary>The value below which that share of the values lie, by the nearest rank.</summary>
    public static TimeSpan Percentile(IEnumerable<TimeSpan> values, double share)
    {
        var sorted = values.Order().ToArray();
        // The rank is rounded up, then lowered by one to an index: of ten values, 0.95 gives 10 -
        // 1 = 9, the last. The clamp keeps a share of 0 from giving -1.
        return sorted.Length == 0
            ? TimeSpan.Zero
            : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// An even count gives the lower middle value, not a mean: the fifth of ten.
    /// </summary>
    public static TimeSpan Median(IEnumerable<TimeSpan> values) => Percentile(values, 0.5);
}
