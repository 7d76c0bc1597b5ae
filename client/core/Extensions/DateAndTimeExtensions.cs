using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class DateAndTimeExtensions
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    private const int DaysWithoutHours = 100;
    private static readonly TimeSpan JustNow = TimeSpan.FromMinutes(2);

    public static string SecondsLocalization => Localizer.Get("shared.time.secondshort");
    public static string MinutesLocalization => Localizer.Get("shared.time.minuteshort");
    public static string HoursLocalization => Localizer.Get("shared.time.hourshort");
    public static string DaysLocalization => Localizer.Get("shared.time.dayshort");

    public static DateTime FromUnixNanos(this long nanoseconds) =>
        Epoch.AddTicks(nanoseconds / TimeSpan.NanosecondsPerTick);

    public static DateTime FromUnixMillis(this long milliseconds) =>
        Epoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);

    public static long ToUnixNanos(this DateTime time) => (time - Epoch).Ticks * TimeSpan.NanosecondsPerTick;

    public static long ToUnixMillis(this DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static TimeSpan ClampPositive(this TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;

    /// <summary>The span's two largest units, as in "01h 05m". What is left over is dropped, not rounded.</summary>
    public static string Format(this TimeSpan span)
    {
        span = span.ClampPositive();
        return span switch
        {
            { Days: >= DaysWithoutHours } => $"{span.Days}{DaysLocalization}",
            { Days: > 0 } => $"{span.Days:D2}{DaysLocalization} {span.Hours:D2}{HoursLocalization}",
            { Hours: > 0 } => $"{span.Hours:D2}{HoursLocalization} {span.Minutes:D2}{MinutesLocalization}",
            _ => $"{span.Minutes:D2}{MinutesLocalization} {span.Seconds:D2}{SecondsLocalization}",
        };
    }

    /// <summary>The local time of day if the time falls on today, and the local date otherwise.</summary>
    public static string FormatShortDayTime(this DateTime time)
    {
        var clock = Stage.Current.WallClock;
        var local = time.Kind == DateTimeKind.Local ? time : TimeZoneInfo.ConvertTimeFromUtc(time, clock.LocalTimeZone);
        // Some cultures put a narrow no-break space before the AM or PM, which the fonts lack.
        return local.ToString(local.Date == clock.GetLocalNow().Date ? "t" : "d").Replace('\u202F', ' ');
    }

    /// <summary>How long ago a UTC time was, or its date if that is a day or more.</summary>
    public static string FormatNaturalTime(this DateTime time)
    {
        var elapsed = App.ServerNow - time;
        if (elapsed < TimeSpan.Zero)
        {
            Log.Warning("date is in the future");
        }
        if (elapsed < JustNow)
        {
            return Localizer.Get("shared.naturaltime.secondsago");
        }
        return elapsed switch
        {
            { TotalHours: < 1 } => Localizer.Get(
                "shared.naturaltime.minutesago",
                ("time", $"{elapsed.TotalMinutes:N0}")
            ),
            { TotalDays: < 1 } => Localizer.Get("shared.naturaltime.hoursago", ("time", $"{elapsed.TotalHours:N0}")),
            _ => time.FormatShortDayTime(),
        };
    }
}
