/*
 * Holds the received events of one channel and hands them out by kind. Process asks ByType for the
 * first pending event of the kind, decodes it and runs the processor; when that resolves, the
 * message is marked as used and OnUsed lets the subclass record it. ByType also marks expired
 * events as it meets them. Used and expired messages stay in the list until a subclass removes
 * them.
 */
using Brask.Core.System;
using Google.Protobuf;

namespace Brask.Core.Services.Publisher;

/// <summary>The events of one channel, in order of arrival. An event is found to have expired only when it is looked for.</summary>
internal abstract class AInbox : IInbox
{
    protected List<Message> Messages { get; } = [];

    /// <summary>
    /// An event past its time still counts as pending here until ByType has marked it.
    /// </summary>
    public bool IsEmpty() => !Messages.Exists(message => message.IsPending);

    public bool Has<TEvent>(ChannelEvent<TEvent> kind)
        where TEvent : IMessage<TEvent> => ByType((int)kind.ServiceType, Convert.ToInt32(kind.EventType)) is not null;

    public void Process<TEvent>(ChannelEvent<TEvent> kind, Func<TEvent, Promise> processor)
        where TEvent : IMessage<TEvent>
    {
        if (ByType((int)kind.ServiceType, Convert.ToInt32(kind.EventType)) is not { } message)
        {
            return;
        }
        processor(kind.Parser.ParseFrom(message.Envelope.Event))
            .Done(() =>
            {
                // A pending event can be handed out twice; only the first processor to finish uses it up.
                if (!message.Used)
                {
                    message.Used = true;
                    OnUsed(message);
                }
            });
    }

    /// <summary>
    /// Called once per message, after Used is set.
    /// </summary>
    protected abstract void OnUsed(Message message);

    protected virtual void OnExpired() { }

    private Message? ByType(int serviceType, int eventType)
    {
        var candidates = Messages.FindAll(message =>
            message.IsPending && message.Envelope.ServiceType == serviceType && message.Envelope.EventType == eventType
        );
        // Only expired events at the front are marked. If the candidates expire at 10:00, 10:05
        // and 9:00 and it is 10:01, the first is marked, the second is returned and the third
        // stays pending. If all have expired, the result is null.
        var expired = candidates.TakeWhile(message => message.Expires <= App.ServerNow).ToList();
        if (expired.Count > 0)
        {
            expired.ForEach(message => message.Expired = true);
            OnExpired();
        }
        return candidates.ElementAtOrDefault(expired.Count);
    }

    protected sealed class Message(Wire.ServerChannel.Types.Message received)
    {
        public long Index { get; } = received.Index;
        public DateTime Expires { get; } = received.Expires;
        /// <summary>
        /// Decoded on arrival, so a malformed envelope throws before Inbox changes its list.
        /// </summary>
        public Wire.ServerChannelEvent Envelope { get; } = Wire.ServerChannelEvent.Parser.ParseFrom(received.Payload);
        public bool Used { get; set; }
        public bool Expired { get; set; }
        public bool IsPending => !Used && !Expired;
    }
}
