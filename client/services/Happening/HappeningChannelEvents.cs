/*
 * Describes the season events of happenings: upcoming, start, reminder and end. Each entry ties a
 * message's parser to the service type and event type under which the server sends it. When adding
 * one, take all parts from the same event, since the event type decides which parser reads the
 * payload.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Happening;

namespace Brask.Core.Services.Happening;

public static class HappeningChannelEvents
{
    public static readonly ChannelEvent<SeasonUpcomingServerEvent> SeasonUpcomingEvent = new(
        SeasonUpcomingServerEvent.Parser,
        GameWire.ServiceType.Happening,
        ServerEventType.SeasonUpcomingServerEvent
    );

    public static readonly ChannelEvent<SeasonStartServerEvent> SeasonStartEvent = new(
        SeasonStartServerEvent.Parser,
        GameWire.ServiceType.Happening,
        ServerEventType.SeasonStartServerEvent
    );

    public static readonly ChannelEvent<SeasonReminderServerEvent> SeasonReminderEvent = new(
        SeasonReminderServerEvent.Parser,
        GameWire.ServiceType.Happening,
        ServerEventType.SeasonReminderServerEvent
    );

    public static readonly ChannelEvent<SeasonEndServerEvent> SeasonEndEvent = new(
        SeasonEndServerEvent.Parser,
        GameWire.ServiceType.Happening,
        ServerEventType.SeasonEndServerEvent
    );
}
