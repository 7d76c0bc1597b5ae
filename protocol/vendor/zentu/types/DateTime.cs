namespace Generated.Zentu.Types;

public sealed partial class DateTime : IFormattable
{
    public static readonly System.DateTime Epoch = System.DateTime.UnixEpoch;

    public static implicit operator System.DateTime(DateTime time) => time.ToSystem();

    public static bool operator <(DateTime left, DateTime right) => left.UnixDateTime < right.UnixDateTime;

    public static bool operator >(DateTime left, DateTime right) => left.UnixDateTime > right.UnixDateTime;

    // Without these, two equal instants would compare by reference.
    public static bool operator ==(DateTime? left, DateTime? right) => Equals(left, right);

    public static bool operator !=(DateTime? left, DateTime? right) => !Equals(left, right);

    /// <summary>Takes the clock reading as UTC, whatever its kind.</summary>
    /// <exception cref="OverflowException">The time lies outside the years 1677 to 2262.</exception>
    public static DateTime FromSystem(System.DateTime time) =>
        new() { UnixDateTime = checked((time.Ticks - Epoch.Ticks) * TimeSpan.NanosecondsPerTick) };

    public System.DateTime ToSystem() => Epoch.AddTicks(UnixDateTime / TimeSpan.NanosecondsPerTick);

    public string ToString(string? format, IFormatProvider? formatProvider) =>
        ToSystem().ToString(format, formatProvider);
}
