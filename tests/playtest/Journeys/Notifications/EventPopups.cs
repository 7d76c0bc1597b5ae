/*
 * Checks the popups that announce events: their text in each state, how they close, how they give
 * way to an error and where their button leads. The seasons are made up here, so that countdown
 * and availability are known beforehand. A popup's promise stays pending while it is shown, pushed
 * back or waiting for the district, so the checks pair the promise with what is on screen. Each
 * step closes its popups, and Follow also returns to the district, where the next one starts.
 */
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Interfaces;
using Brask.Core.ViewManagement;
using Brask.Views.ActivityHub;
using Brask.Views.HomeDistrict;
using Brask.Views.League;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Playtest.Journeys;

internal static class EventPopups
{
    /// <summary>
    /// The button's caption is also the sign, in the checks below, that an event's popup is on
    /// screen.
    /// </summary>
    private const string Select = "Take me there";

    public static void Play(Player player)
    {
        Announce(player, EventType.League);
        Announce(player, EventType.Domination);
        Announce(player, EventType.Conquest);
        Announce(player, EventType.Happening);
        PushBack(player);
        Celebrate(player);

        // The same type of event leads to two places: to the activity hub while it is not
        // available, and to the league's own page when it is.
        Follow<ActivityHubView>(player, new PretendSeason(EventType.League, isAvailable: false));
        Follow<LeagueView>(player, new PretendSeason(EventType.League));
    }

    private static void Announce(Player player, EventType type)
    {
        (EventRenderState State, string Text, Action Close)[] states =
        [
            (EventRenderState.Upcoming, "Starts in 04h", () => player.Tap("CloseButton")),
            (EventRenderState.Active, "Ends in 02h", () => player.Press(Key.Escape)),
            (EventRenderState.ActiveReminder, "Still running", () => player.Tap("CloseButton")),
            (EventRenderState.Cooldown, "Over", () => player.Press(Key.Escape)),
        ];
        // Four states for each type, closed by the button and the back key in turn. The promise
        // must be settled and the popup gone right after either.
        foreach (var (state, text, close) in states)
        {
            var shown = ShowIngameEventPopup(new PretendSeason(type), state);
            player.Read(text, $"popup-{type}-{state}");
            close();
            player.Check(!shown.IsPending && !player.Sees(Select));
        }
    }

    /// <summary>An error pushes a popup back behind the next one, which must not show it underneath.</summary>
    private static void PushBack(Player player)
    {
        var first = ShowIngameEventPopup(new PretendSeason(EventType.League), EventRenderState.Upcoming);
        player.See("Starts in 04h");
        // The two popups differ in state so that their countdowns tell them apart: "Starts in 04h"
        // is the first, "Ends in 02h" the second.
        var second = ShowIngameEventPopup(new PretendSeason(EventType.Domination), EventRenderState.Active);
        ShowError("Lost the thread", "").Done();
        player.Tap("okay");
        player.See("Ends in 02h");
        player.Check(!player.Sees("Starts in 04h"), "the pushed-back popup to be hidden under the next");
        player.Tap("CloseButton");
        player.See("Starts in 04h");
        // Closing the second must settle its promise alone; the first comes back still pending,
        // and needs a close of its own.
        player.Check(!second.IsPending && first.IsPending && !player.Sees("Ends in 02h"));
        player.Tap("CloseButton");
        player.Check(!first.IsPending);
    }

    private static void Celebrate(Player player)
    {
        ShowHolidayEventPopup(RunningHoliday(), EventRenderState.Active).Done();
        // Raised while the holiday's popup is still open, so it is read only after that one is
        // closed.
        var claim = ShowHolidaySpotClaim(25, HolidayWire.HolidayType.Easter, new Vector2(0.2f, 0.3f));
        player.Read("The eggs are out there", "popup-Holiday");
        // The holiday ends in 2.9 hours, or 2 hours 54 minutes, and the popup counts whole hours,
        // so this text holds for the first 54 minutes.
        player.See("Ends in 02h");
        player.Tap("CloseButton");

        player.Read("+ 25", "spot-claim", seconds: 1);
        player.Check(claim.IsPending);
        // Nothing is tapped here: the claim has to finish by itself, after it was still pending at
        // the check above and before this patience runs out.
        player.WaitUntil(() => !claim.IsPending, patience: 1.4f);
    }

    /// <summary>The server's holiday keeps to the calendar, and may be over; the popup is to count down to an end.</summary>
    private static HolidayModel RunningHoliday() =>
        new(
            new(),
            new(),
            new(),
            new()
            {
                CurrentSeason = new()
                {
                    HolidayType = HolidayWire.HolidayType.Easter,
                    Status = HolidayWire.SeasonStatus.Active,
                    DtEnd = Wire.DateTime.FromSystem(Time.UtcNow.AddHours(2.9)),
                },
            }
        );

    /// <summary>
    /// Expects the player in the district, and leaves the player there again, so that calls can
    /// follow one another. TView is the page that the season's button should open, and also the
    /// view to hide on the way back.
    /// </summary>
    private static void Follow<TView>(Player player, AEventModel season)
        where TView : AView
    {
        ShowIngameEventPopup(season, EventRenderState.Active).Done();
        player.Tap(Select);
        player.SeeView<TView>();
        player.SeeGone(Select);

        // One that comes away from the district, as after another's way, waits there until the player is back, where
        // its way leads on.
        var waiting = ShowIngameEventPopup(
            new PretendSeason(EventType.League, isAvailable: false),
            EventRenderState.Active
        );
        // Gives the popup time to come up wrongly; a check made at once would pass before it had
        // the chance.
        player.Wait(1);
        player.Check(
            !player.Sees(Select) && waiting.IsPending,
            $"the popup to wait away from the district, not show over {typeof(TView).Name}"
        );
        // Back in the district the waiting popup must show by itself. Its season is not available,
        // so its button leads to the hub whatever TView was.
        ViewUtility.ShowThenHide<HomeDistrictView, TView>().Done();
        player.SeeView<HomeDistrictView>();
        player.Tap(Select);
        player.SeeView<ActivityHubView>();
        player.Check(!waiting.IsPending, "the popup to close as its way is taken");
        ViewUtility.ShowThenHide<HomeDistrictView, ActivityHubView>().Done();
        player.SeeView<HomeDistrictView>();
    }
}
