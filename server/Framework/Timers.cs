namespace Brask.Server.Framework;

internal static class Timers
{
    /// <summary>
    /// How far the client's idea of the time may be off. It acts the moment its own countdown ends, and that must not
    /// be refused for being a little early or late.
    /// </summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    public static TimeSpan Remaining(Wire.DateTime start, Wire.Duration duration, DateTime now) =>
        start.ToSystem() + (TimeSpan)duration - now;

    /// <summary>A table's seconds, less a reduction in percent.</summary>
    public static Wire.Duration Shortened(float seconds, float reductionPercent) =>
        TimeSpan.FromSeconds((1 - reductionPercent / 100) * seconds).ToWire();
}
