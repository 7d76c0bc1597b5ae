/*
 * A hand-driven clock that lets tests trigger timeouts without sleeping. Advance moves the tick
 * count and fires the timers that have become due, on the caller's thread. The lock guards the
 * timer list, in which a timer stays only while it is waiting, and callbacks run after the lock is
 * released.
 */
namespace Brask.Server.Tests.Support;

/// <summary>Real time that stands still until a test moves it; its timers go off as it passes them.</summary>
internal sealed class ManualTime : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<Timer> _timers = [];
    private long _ticks;

    /// <summary>
    /// One timestamp unit equals one TimeSpan tick, so due times are sums without conversion.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    /// <summary>The timers set that have neither gone off nor been stopped.</summary>
    public int Waiting
    {
        get
        {
            lock (_lock)
                return _timers.Count;
        }
    }

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref _ticks, span.Ticks);
        List<Timer> due;
        lock (_lock)
            due = [.. _timers.Where(timer => timer.Due <= _ticks)];
        // Walks a copy, because firing removes timers from the list and a callback may set new
        // ones.
        foreach (var timer in due)
            timer.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>A one-off timer, which is all that the server sets on real time.</summary>
    private sealed class Timer(ManualTime time, TimerCallback callback, object? state) : ITimer
    {
        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time._lock)
            {
                // Removed first, so that setting a waiting timer again does not list it twice.
                time._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                Due = time.GetTimestamp() + dueTime.Ticks;
                time._timers.Add(this);
            }
            // A zero delay fires at once, before CreateTimer or Change returns.
            if (dueTime == TimeSpan.Zero)
                Fire();
            return true;
        }

        public void Fire()
        {
            lock (time._lock)
            {
                // Removal decides who may fire: a timer that an earlier callback stopped is no
                // longer listed and stays silent.
                if (!time._timers.Remove(this))
                    return;
            }
            callback(state);
        }

        public void Dispose()
        {
            lock (time._lock)
                time._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
