/*
 * Measures server time against a start and a duration, reading App.ServerNow afresh at each call,
 * so the values move on without any update.
 */
using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Core.Timer;

/// <summary>A stretch of server time, and how far into it we are now.</summary>
public sealed class TimerModel(DateTime dtStart, TimeSpan duration)
{
    public TimerModel(long startUnixMilliseconds, int durationSeconds)
        : this(startUnixMilliseconds.FromUnixMillis(), TimeSpan.FromSeconds(durationSeconds)) { }

    public TimeSpan Elapsed => GetElapsed();

    /// <summary>
    /// Stays between zero and the full duration, because Elapsed is already clamped.
    /// </summary>
    public TimeSpan Remaining => duration - Elapsed;

    /// <summary>
    /// An empty stretch counts as complete, which also avoids dividing by zero.
    /// </summary>
    public float Progress => duration <= TimeSpan.Zero ? 1 : (float)(Elapsed / duration);

    /// <summary>
    /// Uses the unclamped difference, so a start in the future leaves it false even for a zero
    /// duration.
    /// </summary>
    public bool IsDone => App.ServerNow - dtStart >= duration;

    /// <summary>
    /// With a duration of 60 seconds, 10 seconds before the start gives 0, and 90 seconds after it
    /// gives 60.
    /// </summary>
    public TimeSpan GetElapsed() =>
        TimeSpan.FromTicks(Math.Min(Math.Max((App.ServerNow - dtStart).Ticks, 0), duration.Ticks));

    public override string ToString() => $"start: {dtStart}, duration: {duration}";
}
