using Brask.Core.Services.Publisher;
using Google.Protobuf;

namespace Brask.Core.Services.Auth;

/// <summary>All the player's inboxes as one. They are live: an event consumed through any model is gone from all.</summary>
public sealed class InboxModel(params IEnumerable<IInbox?> inboxes) : IInbox
{
    public static readonly IInbox Empty = new EmptyInbox();

    private readonly List<IInbox> _inboxes = [.. inboxes.Select(inbox => inbox ?? Empty)];

    public bool Has<TEvent>(ChannelEvent<TEvent> kind)
        where TEvent : IMessage<TEvent> => _inboxes.Exists(inbox => inbox.Has(kind));

    /// <summary>Processes the first pending event of a kind in each inbox.</summary>
    public void Process<TEvent>(ChannelEvent<TEvent> kind, Func<TEvent, Promise> processor)
        where TEvent : IMessage<TEvent> => _inboxes.ForEach(inbox => inbox.Process(kind, processor));

    /// <summary>The event is consumed as soon as the action has returned.</summary>
    public void Process<TEvent>(ChannelEvent<TEvent> kind, Action<TEvent> action)
        where TEvent : IMessage<TEvent> =>
        Process(
            kind,
            pending =>
            {
                action(pending);
                return Promise.Resolved();
            }
        );

    public void Consume<TEvent>(ChannelEvent<TEvent> kind)
        where TEvent : IMessage<TEvent> => Process(kind, _ => Promise.Resolved());

    public void ConsumeAll<TEvent>(ChannelEvent<TEvent> kind)
        where TEvent : IMessage<TEvent>
    {
        while (Has(kind))
        {
            Consume(kind);
        }
    }
}
