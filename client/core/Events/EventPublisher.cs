namespace Brask.Core.Events;

/// <summary>Publishes events to those who listen at the time; a late listener gets nothing.</summary>
public class EventPublisher<TEvent, TListener> : EventRegistry.IPublisher<TEvent>, EventRegistry.IListener
    where TListener : class, EventRegistry.IListener
{
    private readonly ListenerSet<TListener> _listeners;

    // A listener may publish another event before this one has reached everybody.
    private readonly Stack<TEvent> _underWay = [];

    public EventPublisher(Action<TListener, TEvent> invoker)
    {
        _listeners = new($"event {typeof(TEvent).Name}", listener => invoker(listener, _underWay.Peek()));
        EventRegistry.RegisterPublisher(this);
    }

    public virtual void Publish(TEvent value)
    {
        _underWay.Push(value);
        _listeners.NotifyAll();
        _underWay.Pop();
    }

    public virtual void AddListener(EventRegistry.IListener listener) => _listeners.Add(listener, notifyAtOnce: false);

    public virtual void RemoveListener(EventRegistry.IListener listener) => _listeners.Remove(listener);
}
