/*
 * Publishes the public domination.season inbox to its listeners without requiring a login.
 * Domination.Init calls Open, which keeps no reference to the publisher it creates.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Domination;

public static class DominationServiceChannel
{
    public interface IDominationInboxChanged : EventRegistry.IListener
    {
        void OnDominationInboxChanged(IInbox inbox);
    }

    internal static void Open() =>
        _ = new PublicInboxPublisher<IDominationInboxChanged>(
            "domination.season",
            ModelAuth.NotRequired,
            (listener, inbox) => listener.OnDominationInboxChanged(inbox)
        );
}
