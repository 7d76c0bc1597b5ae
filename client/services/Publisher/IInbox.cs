using Google.Protobuf;

namespace Brask.Core.Services.Publisher;

/// <summary>Events that wait for the player until they are processed or expire.</summary>
public interface IInbox
{
    /// <summary>Hands the first pending event of a kind to the processor. It stays pending until that has resolved.</summary>
    void Process<TEvent>(ChannelEvent<TEvent> kind, Func<TEvent, Promise> processor)
        where TEvent : IMessage<TEvent>;

    bool Has<TEvent>(ChannelEvent<TEvent> kind)
        where TEvent : IMessage<TEvent>;
}
