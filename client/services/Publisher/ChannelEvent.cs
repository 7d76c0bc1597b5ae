using Generated.Quarrin.Game;
using Google.Protobuf;

namespace Brask.Core.Services.Publisher;

/// <summary>A kind of event that a service puts into inboxes.</summary>
/// <param name="EventType">A value of the service's ServerEventType.</param>
public sealed record ChannelEvent<TEvent>(MessageParser<TEvent> Parser, ServiceType ServiceType, Enum EventType)
    where TEvent : IMessage<TEvent>;
