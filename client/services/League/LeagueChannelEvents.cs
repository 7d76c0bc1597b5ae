/*
 * Describes the season events that the server can push, tying each message's parser to the League
 * service and to its event type. The event type is a plain enum value, so one that does not belong
 * to the parser would still compile; keep the two in step when adding an event.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.League;

namespace Brask.Core.Services.League;

public static class LeagueChannelEvents
{
    public static readonly ChannelEvent<SeasonUpcomingServerEvent> SeasonUpcomingEvent = new(
        SeasonUpcomingServerEvent.Parser,
        GameWire.ServiceType.League,
        ServerEventType.SeasonUpcomingServerEvent
    );

    public static readonly ChannelEvent<SeasonStartServerEvent> SeasonStartEvent = new(
        SeasonStartServerEvent.Parser,
        GameWire.ServiceType.League,
        ServerEventType.SeasonStartServerEvent
    );

    public static readonly ChannelEvent<SeasonReminderServerEvent> SeasonReminderEvent = new(
        SeasonReminderServerEvent.Parser,
        GameWire.ServiceType.League,
        ServerEventType.SeasonReminderServerEvent
    );

    public static readonly ChannelEvent<SeasonEndServerEvent> SeasonEndEvent = new(
        SeasonEndServerEvent.Parser,
        GameWire.ServiceType.League,
        ServerEventType.SeasonEndServerEvent
    );
}
