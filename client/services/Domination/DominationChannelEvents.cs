/*
 * Describes the four season events the server sends for domination, pairing each message parser
 * with the service and event type it belongs to. The type argument does not check the
 * ServerEventType, so the two must be matched by hand when an event is added. The instances are
 * static and shared by all users.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Domination;

namespace Brask.Core.Services.Domination;

public static class DominationChannelEvents
{
    public static readonly ChannelEvent<SeasonUpcomingServerEvent> SeasonUpcomingEvent = new(
        SeasonUpcomingServerEvent.Parser,
        GameWire.ServiceType.Domination,
        ServerEventType.SeasonUpcomingServerEvent
    );

    public static readonly ChannelEvent<SeasonStartServerEvent> SeasonStartEvent = new(
        SeasonStartServerEvent.Parser,
        GameWire.ServiceType.Domination,
        ServerEventType.SeasonStartServerEvent
    );

    public static readonly ChannelEvent<SeasonReminderServerEvent> SeasonReminderEvent = new(
        SeasonReminderServerEvent.Parser,
        GameWire.ServiceType.Domination,
        ServerEventType.SeasonReminderServerEvent
    );

    public static readonly ChannelEvent<SeasonEndServerEvent> SeasonEndEvent = new(
        SeasonEndServerEvent.Parser,
        GameWire.ServiceType.Domination,
        ServerEventType.SeasonEndServerEvent
    );
}
