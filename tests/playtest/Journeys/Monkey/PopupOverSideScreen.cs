using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Interfaces;
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;
using Brask.Views.League;
using Brask.Views.Ranking;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: an event's popup took the player to the event's page with the leaderboard still open over it,
/// and a rider's page opened from there had no way back.
/// </summary>
public sealed class PopupOverSideScreen() : Journey("popup-over-side-screen")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        ShowIngameEventPopup(new PretendSeason(EventType.League), EventRenderState.Active).Done();
        player.See("Take me there");

        // As on the way back from a rider's page that was opened from the leaderboard, which opens it again.
        HomeDistrictSceneHelper.OpenRanking().Done();
        player.Wait(1);
        player.Tap("Take me there");
        player.SeeView<LeagueView>();
        player.Check(!ViewUtility.IsActiveAndLoaded<RankingView>(), "the leaderboard closed behind the league's page");
    }
}
