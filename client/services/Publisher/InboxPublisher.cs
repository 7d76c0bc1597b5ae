/*
 * Feeds the messages of a private channel into an Inbox and notifies listeners after each batch.
 * Listeners get the same Inbox object each time and take events from it.
 */
using Brask.Core.Events;

namespace Brask.Core.Services.Publisher;

/// <summary>Publishes a private inbox, of an account or of a device.</summary>
public sealed class InboxPublisher<TListener> : AChannelPublisher<IInbox, TListener>
    where TListener : class, EventRegistry.IListener
{
    private readonly Inbox _inbox;

    public InboxPublisher(string channelId, Action<TListener, IInbox> invoker)
        : base(channelId, ModelAuth.Required, invoker)
    {
        _inbox = new Inbox(channelId);
        // Must follow the creation of the inbox, which Value and HasNews read as soon as a
        // listener is added.
        Register();
    }

    private protected override IInbox Value => _inbox;

    private protected override bool HasNews => !_inbox.IsEmpty();

    private protected override void Accept(IReadOnlyList<Wire.ServerChannel.Types.Message> messages)
    {
        _inbox.AddRange(messages);
        PublishUpTo(messages[^1].Index);
    }
}
