/*
 * Passes the holiday's inbox announcements to a PendingPopup and shows them as soon as a holiday
 * model is held, whichever comes first.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Holiday;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>Queues the popups of a holiday.</summary>
public sealed class HolidayVisualsManager
    : EventListener,
        AuthServiceChannel.IInboxChanged,
        HolidayServiceModel.IHolidayModelChanged
{
    private readonly PendingPopup _popup;
    private HolidayModel? _holiday;

    public HolidayVisualsManager() => _popup = new(Check);

    public void OnInboxChanged(InboxModel inbox)
    {
        // Each Take overwrites the one before. With a model held, each is shown as it is handled;
        // without one, only the last handled is left to show when the model comes.
        _popup.Take(inbox, HolidayChannelEvents.SeasonUpcomingEvent, EventRenderState.Upcoming);
        _popup.Take(inbox, HolidayChannelEvents.SeasonStartEvent, EventRenderState.Active);
        _popup.Take(inbox, HolidayChannelEvents.SeasonEndEvent, EventRenderState.Cooldown);
    }

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        _holiday = holiday;
        Check();
    }

    /// <summary>
    /// The announced state is not compared with the model's phase. ShowIf asks the first function
    /// before it calls the second, so the model is not null there.
    /// </summary>
    private void Check() =>
        _popup.ShowIf(_ => _holiday is not null, state => UserNotification.ShowHolidayEventPopup(_holiday!, state));
}
