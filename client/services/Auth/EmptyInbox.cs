/*
 * Holds no events: Has answers false for every kind, and Process returns without calling the
 * processor.
 */
using Brask.Core.Services.Publisher;
using Google.Protobuf;

namespace Brask.Core.Services.Auth;

public sealed class EmptyInbox : IInbox
{
    public void Process<TEvent>(ChannelEvent<TEvent> kind, Func<TEvent, Promise> processor)
        where TEvent : IMessage<TEvent> { }

    public bool Has<TEvent>(ChannelEvent<TEvent> kind)
        where TEvent : IMessage<TEvent> => false;
}
