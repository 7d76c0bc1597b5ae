/*
 * Checks the conversions between wire times in nanoseconds and .NET times in ticks of 100
 * nanoseconds, including rounding, range and comparison.
 */
using System.Globalization;

namespace Brask.Protocol.Tests;

public class TimeTests
{
    [Theory]
    [InlineData(99, "1970-01-01T00:00:00.0000000Z")]
    [InlineData(-99, "1970-01-01T00:00:00.0000000Z")]
    [InlineData(150, "1970-01-01T00:00:00.0000001Z")]
    [InlineData(-150, "1969-12-31T23:59:59.9999999Z")]
    [InlineData(1_700_000_000_123_456_789, "2023-11-14T22:13:20.1234567Z")]
    [InlineData(long.MaxValue, "2262-04-11T23:47:16.8547758Z")]
    [InlineData(long.MinValue, "1677-09-21T00:12:43.1452242Z")]
    public void Nanoseconds_are_cut_toward_the_epoch(long nanos, string expected)
    {
        var time = new Wire.DateTime { UnixDateTime = nanos };

        Assert.Equal(expected, time.ToString("O", CultureInfo.InvariantCulture));
        // The way back loses what a tick cannot hold. The remainder takes the sign of the number,
        // so -150 becomes -150 + 50 = -100, one tick before the epoch rather than two.
        Assert.Equal(nanos - nanos % 100, Wire.DateTime.FromSystem(time).UnixDateTime);
    }

    /// <summary>
    /// The clock reading is kept and no offset applied, so the result does not depend on the
    /// machine's time zone.
    /// </summary>
    [Fact]
    public void A_local_time_is_read_as_utc() =>
        Assert.Equal(1_000_000_000, new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Local).ToWire().UnixDateTime);

    /// <summary>
    /// Nanoseconds in a long end in the year 2262, far before DateTime.MaxValue.
    /// </summary>
    [Fact]
    public void A_time_out_of_range_fails_instead_of_wrapping() =>
        Assert.Throws<OverflowException>(() => DateTime.MaxValue.ToWire());

    [Fact]
    public void Times_compare_by_value_to_the_nanosecond()
    {
        Wire.DateTime early = new() { UnixDateTime = 1 };
        Wire.DateTime late = new() { UnixDateTime = 2 };
        var same = early.Clone();

        Assert.True(early < late && late > early && early != late);
        Assert.False(early < same || early > same);
        Assert.True(early == same);
    }

    [Theory]
    [InlineData(-1, "00:00:00")]
    [InlineData(100, "00:00:00.0000001")]
    [InlineData(-90_000_000_199, "-00:01:30.0000001")]
    public void Durations_are_cut_toward_zero(long nanos, string expected) =>
        Assert.Equal(expected, new Wire.Duration { Nanos = nanos }.ToString("c", CultureInfo.InvariantCulture));
}
