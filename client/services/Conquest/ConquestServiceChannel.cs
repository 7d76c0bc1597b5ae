/*
 * Opens the public inbox of the conquest season, which requires no authentication, and hands its
 * inbox to the IConquestInboxChanged listeners. Conquest.Init calls Open, which keeps no reference
 * to the publisher.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Conquest;

public static class ConquestServiceChannel
{
    public interface IConquestInboxChanged : EventRegistry.IListener
    {
        void OnConquestInboxChanged(IInbox inbox);
    }

    internal static void Open() =>
        _ = new PublicInboxPublisher<IConquestInboxChanged>(
            "conquest.season",
            ModelAuth.NotRequired,
            (listener, inbox) => listener.OnConquestInboxChanged(inbox)
        );
}
