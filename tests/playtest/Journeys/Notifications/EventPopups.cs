using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Interfaces;
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;
using Brask.Views.League;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Playtest.Journeys;

internal static class EventPopups
{
    private const string Select = "Take me there";

    public static void Play(Player player)
    {
        var models = new LatestModels();
        AEventModel[] events = [models.League, models.Domination, models.Conquest, models.Happening, models.Holiday];
        (EventRenderState State, string Text)[] states =
        [
            (EventRenderState.Upcoming, "Starts in"),
            (EventRenderState.Active, "Just started"),
            (EventRenderState.ActiveReminder, "Ends in"),
            (EventRenderState.Cooldown, "Over"),
        ];
        foreach (var season in events)
        {
            foreach (var (state, text) in states)
            {
                var shown =
                    season == models.Holiday
                        ? ShowHolidayEventPopup(models.Holiday, state)
                        : ShowIngameEventPopup(season, state);
                player.Read(text, $"popup-{season.EventType}-{state}");
                if (state == EventRenderState.Active)
                {
                    player.Press(Key.Escape);
                }
                else
                {
                    player.Tap("CloseButton");
                }
                player.Check(!shown.IsPending && !player.Sees(Select));
            }
        }

        GoToTheLeague(player, models);

        var claim = ShowHolidaySpotClaim(25, HolidayWire.HolidayType.Easter, new Vector2(0.2f, 0.3f));
        player.Read("+ 25", "spot-claim", seconds: 1);
        player.Check(claim.IsPending);
        player.WaitUntil(() => !claim.IsPending, patience: 1.4f);
    }

    private static void GoToTheLeague(Player player, LatestModels models)
    {
        ShowIngameEventPopup(models.League, EventRenderState.Active).Done();
        player.Tap(Select);
        player.SeeView<LeagueView>();
        player.SeeGone(Select);

        // Away from the district it only closes.
        ShowIngameEventPopup(models.Conquest, EventRenderState.Active).Done();
        player.Tap(Select);
        player.Check(!player.Sees(Select) && ViewUtility.IsActiveAndLoaded<LeagueView>());

        ViewUtility.ShowThenHide<HomeDistrictView, LeagueView>().Done();
        player.SeeView<HomeDistrictView>();
    }
}
