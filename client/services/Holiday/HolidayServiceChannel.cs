/*
 * Opens the season's public inbox, which needs no authentication, and passes its changes to
 * listeners; the publisher is discarded on creation, so no code here can reach it later.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Holiday;

public static class HolidayServiceChannel
{
    public interface IHolidayInboxChanged : EventRegistry.IListener
    {
        void OnHolidayInboxChanged(IInbox inbox);
    }

    internal static void Open() =>
        _ = new PublicInboxPublisher<IHolidayInboxChanged>(
            "holiday.season",
            ModelAuth.NotRequired,
            (listener, inbox) => listener.OnHolidayInboxChanged(inbox)
        );
}
