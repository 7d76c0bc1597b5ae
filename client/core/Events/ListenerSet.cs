using Brask.Core.System;

namespace Brask.Core.Events;

/// <summary>A publisher's listeners. One that throws is logged, and the others are still called.</summary>
/// <param name="subject">What is published, for the log.</param>
internal sealed class ListenerSet<TListener>(string subject, Action<TListener> notify)
    where TListener : class
{
    private OrderedSet<TListener> _listeners = new();

    /// <summary>Keeps the listener if it is of our kind.</summary>
    public void Add(EventRegistry.IListener listener, bool notifyAtOnce)
    {
        if (listener is TListener ours)
        {
            _listeners.Add(ours);
            if (notifyAtOnce)
            {
                SafeInvoke(ours);
            }
        }
    }

    public void Remove(EventRegistry.IListener listener)
    {
        if (listener is TListener ours)
        {
            _listeners.Remove(ours);
        }
    }

    public void Clear() => _listeners = new();

    public void NotifyAll()
    {
        foreach (var listener in _listeners.Snapshot)
        {
            if (_listeners.Contains(listener))
            {
                SafeInvoke(listener);
            }
        }
    }

    private void SafeInvoke(TListener listener)
    {
        try
        {
            notify(listener);
        }
        catch (Exception exception)
        {
            Log.Exception($"publishing {subject} to listener {listener.GetType().Name} failed", exception);
        }
    }
}
