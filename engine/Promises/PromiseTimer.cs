namespace Brask.Engine;

/// <summary>Promises that resolve with time. A wait is first looked at in the update after the one it began in.</summary>
public sealed class PromiseTimer
{
    private readonly List<Entry> _waits = [];
    private double _now;
    private int _updates;

    /// <summary>How many waits are still pending.</summary>
    public int Count => _waits.Count;

    public Promise WaitFor(float seconds) => WaitUntil(time => time.Elapsed >= seconds);

    public Promise WaitWhile(Func<WaitTime, bool> condition) => WaitUntil(time => !condition(time));

    /// <summary>Resolves once the condition holds, and rejects if it throws.</summary>
    public Promise WaitUntil(Func<WaitTime, bool> condition)
    {
        var promise = new Promise();
        _waits.Add(new Entry(promise, condition, _now, _updates));
        return promise;
    }

    /// <summary>Rejects a pending wait of this timer; says whether there was one.</summary>
    public bool Cancel(Promise wait)
    {
        if (!wait.IsPending || !_waits.Exists(entry => entry.Promise == wait))
        {
            return false;
        }
        wait.Reject(new PromiseCanceledException());
        return true;
    }

    public void Update(float delta)
    {
        _now += delta;
        _updates++;
        for (int index = 0, count = _waits.Count; index < count; index++)
        {
            Evaluate(_waits[index], delta);
        }
        _waits.RemoveAll(static entry => !entry.Promise.IsPending);
    }

    private void Evaluate(Entry entry, float delta)
    {
        var time = new WaitTime((float)(_now - entry.StartTime), delta, _updates - entry.StartUpdate);
        try
        {
            if (entry.Promise.IsPending && entry.Condition(time) && entry.Promise.IsPending)
            {
                entry.Promise.Resolve();
            }
        }
        catch (Exception failure) when (entry.Promise.IsPending)
        {
            entry.Promise.Reject(failure);
        }
    }

    private readonly record struct Entry(
        Promise Promise,
        Func<WaitTime, bool> Condition,
        double StartTime,
        int StartUpdate
    );
}
