/*
 * Connects one server channel to a set of listeners. A subclass prepares its state and calls
 * Register; from then on HandleChannel checks each batch and gives it to Accept. The subclass
 * stores what it needs and calls PublishUpTo, which moves LastIndex and notifies the listeners
 * with the current Value. Destroy ends the subscription and drops the listeners.
 */
using Brask.Core.Events;
using Brask.Core.Services.Gateway;

namespace Brask.Core.Services.Publisher;

/// <summary>Turns one channel into values for listeners, from its construction until it is destroyed.</summary>
public abstract class AChannelPublisher<TValue, TListener>
    : EventRegistry.IDestroyablePublisher,
        IServerChannelHandler,
        IChannelSubscribable
    where TListener : class, EventRegistry.IListener
{
    private readonly ListenerSet<TListener> _listeners;

    private protected AChannelPublisher(string channelId, ModelAuth modelAuth, Action<TListener, TValue> invoker)
    {
        (ChannelId, ModelAuth) = (channelId, modelAuth);
        // Value is read when a listener is called, not here, where the subclass has not yet set
        // its fields.
        _listeners = new($"message from channel {channelId}", listener => invoker(listener, Value));
    }

    public ModelAuth ModelAuth { get; }
    public string ChannelId { get; }
    public long LastIndex { get; private protected set; }

    private protected abstract TValue Value { get; }

    /// <summary>Whether a listener that comes late is called at once.</summary>
    private protected abstract bool HasNews { get; }

    /// <summary>
    /// Undoes the steps of Register in reverse order.
    /// </summary>
    public void Destroy()
    {
        ChannelSubscriptionManager.Unsubscribe(this);
        Gateway.Gateway.UnregisterChannelHandler(ChannelId);
        EventRegistry.UnregisterPublisher(this);
        _listeners.Clear();
    }

    public void AddListener(EventRegistry.IListener listener) =>
        _listeners.Add(listener, listener is TListener && HasNews);

    public void RemoveListener(EventRegistry.IListener listener) => _listeners.Remove(listener);

    public void HandleChannel(IReadOnlyList<Wire.ServerChannel.Types.Message> messages)
    {
        if (messages.Count == 0)
        {
            throw new InvalidDataException($"HandleChannel({ChannelId}) - no messages");
        }
        // Only the last index is compared with the others. With LastIndex at 7, the indexes 8, 9
        // pass, while 8, 10, 9 throw because 9 is not the largest.
        var lastIndex = messages[^1].Index;
        var largest = messages.Max(message => message.Index);
        if (lastIndex != largest)
        {
            throw new InvalidDataException(
                $"HandleChannel({ChannelId}) - lastIndex = {lastIndex} isn't max = {largest}"
            );
        }
        if (lastIndex <= LastIndex)
        {
            throw new InvalidDataException(
                $"HandleChannel({ChannelId}) - lastIndex = {lastIndex} is <= _lastIndex = {LastIndex}"
            );
        }
        // LastIndex has not moved yet. A subclass that publishes later keeps the old value until
        // then, so a new subscription asks for these messages again.
        Accept(messages);
    }

    /// <summary>The last step of a subclass's constructor: listeners may be called inside it.</summary>
    private protected void Register()
    {
        EventRegistry.RegisterPublisher(this);
        Gateway.Gateway.RegisterChannelHandler(ChannelId, this);
        ChannelSubscriptionManager.Subscribe(this);
    }

    private protected abstract void Accept(IReadOnlyList<Wire.ServerChannel.Types.Message> messages);

    private protected void PublishUpTo(long lastIndex)
    {
        LastIndex = lastIndex;
        _listeners.NotifyAll();
    }
}
