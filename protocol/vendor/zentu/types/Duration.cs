/*
 * Turns nanoseconds into ticks of 100 by integer division, dropping any remainder: 250 nanoseconds
 * become 2 ticks.
 */
namespace Generated.Zentu.Types;

public sealed partial class Duration : IFormattable
{
    public static implicit operator TimeSpan(Duration duration) => new(duration.Nanos / TimeSpan.NanosecondsPerTick);

    public string ToString(string? format, IFormatProvider? formatProvider) =>
        ((TimeSpan)this).ToString(format, formatProvider);
}
