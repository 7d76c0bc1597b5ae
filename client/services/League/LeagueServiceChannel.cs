/*
 * Opens the public inbox for league seasons, which needs no login, and routes its changes to the
 * listeners of the interface declared here.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.League;

public static class LeagueServiceChannel
{
    public interface ILeagueInboxChanged : EventRegistry.IListener
    {
        void OnLeagueInboxChanged(IInbox inbox);
    }

    internal static void Open() =>
        _ = new PublicInboxPublisher<ILeagueInboxChanged>(
            "league.season",
            ModelAuth.NotRequired,
            (listener, inbox) => listener.OnLeagueInboxChanged(inbox)
        );
}
