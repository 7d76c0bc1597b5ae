/*
 * Ties the start, the end and the announcement of a holiday season to the messages the server
 * sends for them. Each field joins a parser with the holiday service and an event type; the
 * compiler cannot tell whether that event type belongs to the parser, so the two must be kept in
 * step by hand.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Holiday;

namespace Brask.Core.Services.Holiday;

public static class HolidayChannelEvents
{
    public static readonly ChannelEvent<SeasonUpcomingServerEvent> SeasonUpcomingEvent = new(
        SeasonUpcomingServerEvent.Parser,
        GameWire.ServiceType.Holiday,
        ServerEventType.SeasonUpcomingServerEvent
    );

    public static readonly ChannelEvent<SeasonStartServerEvent> SeasonStartEvent = new(
        SeasonStartServerEvent.Parser,
        GameWire.ServiceType.Holiday,
        ServerEventType.SeasonStartServerEvent
    );

    public static readonly ChannelEvent<SeasonEndServerEvent> SeasonEndEvent = new(
        SeasonEndServerEvent.Parser,
        GameWire.ServiceType.Holiday,
        ServerEventType.SeasonEndServerEvent
    );
}
