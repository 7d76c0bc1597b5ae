/*
 * Describes the conquest events that the server sends, with one shared ChannelEvent for each.
 * Every description joins a parser with the service type and the event type of its message. The
 * three have to match: the event type tells which message has arrived, and a parser of another
 * type would misread its content. A new event needs its own field with all three parts.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Core.Services.Conquest;

public static class ConquestChannelEvents
{
    public static readonly ChannelEvent<SeasonUpcomingServerEvent> SeasonUpcomingEvent = new(
        SeasonUpcomingServerEvent.Parser,
        GameWire.ServiceType.Conquest,
        ServerEventType.SeasonUpcomingServerEvent
    );

    public static readonly ChannelEvent<SeasonStartServerEvent> SeasonStartEvent = new(
        SeasonStartServerEvent.Parser,
        GameWire.ServiceType.Conquest,
        ServerEventType.SeasonStartServerEvent
    );

    public static readonly ChannelEvent<SeasonEndServerEvent> SeasonEndEvent = new(
        SeasonEndServerEvent.Parser,
        GameWire.ServiceType.Conquest,
        ServerEventType.SeasonEndServerEvent
    );

    public static readonly ChannelEvent<QueueNoOpponentServerEvent> QueueNoOpponent = new(
        QueueNoOpponentServerEvent.Parser,
        GameWire.ServiceType.Conquest,
        ServerEventType.QueueNoOpponentServerEvent
    );

    public static readonly ChannelEvent<WarStartedServerEvent> WarStarted = new(
        WarStartedServerEvent.Parser,
        GameWire.ServiceType.Conquest,
        ServerEventType.WarStartedServerEvent
    );
}
