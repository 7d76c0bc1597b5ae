using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications;

public sealed partial class UserNotification
{
    public required Node ingameEventsCanvas;
    public required HolidaySpotClaimNotification holidaySpotClaimNotification;

    /// <summary>The seasons whose popups the district queues before the holiday's, in that order; the happening's comes last.</summary>
    private static readonly EventType[] SeasonPopupOrder = [EventType.League, EventType.Domination, EventType.Conquest];

    private readonly Dictionary<EventType, IngameEventPopup> _spawnedEventPopups = [];
    private readonly Dictionary<HolidayWire.HolidayType, IngameEventPopup> _spawnedHolidayPopups = [];

    public static Promise ShowIngameEventPopup(AEventModel eventModel, EventRenderState renderState) =>
        Instance.AddEventPopupToQueue(eventModel, renderState, Instance.GetEventPopup(eventModel.EventType));

    public static Promise ShowHolidayEventPopup(HolidayModel eventModel, EventRenderState renderState) =>
        Instance.AddEventPopupToQueue(eventModel, renderState, Instance.GetHolidayPopup(eventModel.PendingHolidayType));

    /// <summary>Flies the tokens that were found from their spot across the screen.</summary>
    public static Promise ShowHolidaySpotClaim(
        int amount,
        HolidayWire.HolidayType holidayType,
        Vector2 sourceViewportPos
    )
    {
        var claim = Instance.holidaySpotClaimNotification;
        var token = AssetBundleUtils.GetHolidayVisualsDef(holidayType).ClaimNotificationTokenSprite;
        return AddToQueue(() => claim.Show(amount, token, sourceViewportPos), claim.Node, Priority.Low);
    }

    /// <summary>
    /// Builds the seasons' popups, hidden, one a frame from the next on for as long as <paramref name="goesOn"/> says,
    /// in the order in which the district queues them, so that the frame that queues them only fills and opens them.
    /// Their posters are still painted as they are queued. What is left unbuilt, queueing builds.
    /// </summary>
    public static Promise BuildEventPopupsInTurns(Func<bool> goesOn)
    {
        Func<IngameEventPopup>[] popups =
        [
            .. SeasonPopupOrder.Select(type => (Func<IngameEventPopup>)(() => Instance.GetEventPopup(type))),
            .. Enum.GetValues<HolidayWire.HolidayType>()
                .Select(type => (Func<IngameEventPopup>)(() => Instance.GetHolidayPopup(type))),
            () => Instance.GetEventPopup(EventType.Happening),
        ];
        var (next, frame) = (0, Time.Frame);
        return App.PromiseTimer.WaitUntil(_ =>
        {
            if (next < popups.Length && goesOn() && Time.Frame != frame)
            {
                frame = Time.Frame;
                popups[next++]();
            }
            return next == popups.Length || !goesOn();
        });
    }

    private Promise AddEventPopupToQueue(AEventModel eventModel, EventRenderState renderState, IngameEventPopup popup)
    {
        if (renderState == EventRenderState.Inactive)
        {
            Log.Warning("renderState is not supported");
            return Promise.Resolved();
        }
        // A popup waits in the queue, often until the district has come in: its poster is painted meanwhile.
        Texture.PaintAsideBelow(popup.Node);
        var shown = Enqueue(
            new QueueEntry(
                // A popup can wait behind others past what it announces, as when the clock moves on in a running game:
                // it then goes unseen, rather than count down from nothing.
                () =>
                    IngameEventRenderer.HasRunOut(eventModel, renderState)
                        ? Promise.Resolved()
                        : popup.Render(eventModel, renderState),
                ingameEventsCanvas,
                Priority.Low
            )
            {
                Panel = popup.Node,
                IsInPlace = IngameEventPopup.IsWhereItLeadsFrom,
            }
        );
        shown.Catch(_ => { }).Done(() => LetGoOfPoster(popup));
        return shown;
    }

    /// <summary>
    /// A closed popup stays, hidden, for its event's next phase, which paints its poster aside again as it is queued:
    /// meanwhile the poster leaves video memory, unless the popup waits in the queue once more.
    /// </summary>
    private void LetGoOfPoster(IngameEventPopup popup)
    {
        if (!popup.Node.IsActive && !_scheduledNotifications.Exists(waiting => waiting.Panel == popup.Node))
        {
            Texture.UnloadBelow(popup.Node);
        }
    }

    private IngameEventPopup GetEventPopup(EventType eventType) =>
        Spawn(_spawnedEventPopups, eventType, () => AssetBundleUtils.GetEventPopupDef(eventType).PopupTemplate);

    private IngameEventPopup GetHolidayPopup(HolidayWire.HolidayType holidayType) =>
        Spawn(
            _spawnedHolidayPopups,
            holidayType,
            () => AssetBundleUtils.GetHolidayVisualsDef(holidayType).EventPopupTemplate
        );

    private IngameEventPopup Spawn<TKey>(
        Dictionary<TKey, IngameEventPopup> spawned,
        TKey key,
        Func<Template<IngameEventPopup>> template
    )
        where TKey : notnull =>
        spawned.TryGetValue(key, out var popup) ? popup : spawned[key] = template().Build(ingameEventsCanvas);
}
