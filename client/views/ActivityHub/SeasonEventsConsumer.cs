/*
 * Answers each change of the inbox by consuming the season announcements of five modes: conquest,
 * domination, happening, holiday and league. It keeps no state and does not ask first which
 * announcement has come, but goes through the whole list each time.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.League;

namespace Brask.Views.ActivityHub;

/// <summary>Drops the seasons' announcements while their cards are in sight, so that no popup repeats them later.</summary>
public sealed class SeasonEventsConsumer : EventListener, AuthServiceChannel.IInboxChanged
{
    /// <summary>
    /// The list is explicit: a season event that is not named here is left in the inbox by this
    /// listener, so a new mode or a new kind of announcement needs its own line. Conquest and
    /// holiday have no reminder among theirs, the other three do.
    /// </summary>
    public void OnInboxChanged(InboxModel inbox)
    {
        inbox.Consume(ConquestChannelEvents.SeasonUpcomingEvent);
        inbox.Consume(ConquestChannelEvents.SeasonStartEvent);
        inbox.Consume(ConquestChannelEvents.SeasonEndEvent);
        inbox.Consume(DominationChannelEvents.SeasonUpcomingEvent);
        inbox.Consume(DominationChannelEvents.SeasonStartEvent);
        inbox.Consume(DominationChannelEvents.SeasonReminderEvent);
        inbox.Consume(DominationChannelEvents.SeasonEndEvent);
        inbox.Consume(HappeningChannelEvents.SeasonUpcomingEvent);
        inbox.Consume(HappeningChannelEvents.SeasonStartEvent);
        inbox.Consume(HappeningChannelEvents.SeasonReminderEvent);
        inbox.Consume(HappeningChannelEvents.SeasonEndEvent);
        inbox.Consume(HolidayChannelEvents.SeasonUpcomingEvent);
        inbox.Consume(HolidayChannelEvents.SeasonStartEvent);
        inbox.Consume(HolidayChannelEvents.SeasonEndEvent);
        inbox.Consume(LeagueChannelEvents.SeasonUpcomingEvent);
        inbox.Consume(LeagueChannelEvents.SeasonStartEvent);
        inbox.Consume(LeagueChannelEvents.SeasonReminderEvent);
        inbox.Consume(LeagueChannelEvents.SeasonEndEvent);
    }
}
