/*
 * Opens the one season inbox, whose channel name is fixed and which needs no authentication.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Happening;

public static class HappeningServiceChannel
{
    public interface IHappeningInboxChanged : EventRegistry.IListener
    {
        void OnHappeningInboxChanged(IInbox inbox);
    }

    /// <summary>
    /// The publisher is discarded, so the caller gets no handle by which to destroy it.
    /// </summary>
    internal static void Open() =>
        _ = new PublicInboxPublisher<IHappeningInboxChanged>(
            "happening.season",
            ModelAuth.NotRequired,
            (listener, inbox) => listener.OnHappeningInboxChanged(inbox)
        );
}
