namespace Brask.Protocol;

/// <summary>From the framework's times to the protocol's. The way back is an implicit conversion.</summary>
public static class TimeExtensions
{
    public static Wire.DateTime ToWire(this DateTime time) => Wire.DateTime.FromSystem(time);

    public static Wire.Duration ToWire(this TimeSpan span) =>
        new() { Nanos = checked(span.Ticks * TimeSpan.NanosecondsPerTick) };
}
