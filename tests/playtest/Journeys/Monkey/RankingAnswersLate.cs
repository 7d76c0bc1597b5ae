using Brask.Core.Services;
using Brask.Views.HomeDistrict;
using Brask.Views.Ranking;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: a leaderboard closed while its first answer still waited behind a burst of taps took that
/// answer all the same, for a player it had already forgotten; and one whose request the full limiter turned away
/// stayed empty. So did one whose own part came through and whose top was then turned away. A request turned away is
/// never sent and ends by its time-out, with the limiter's failure left unhandled: the board asks again after that.
/// </summary>
public sealed class RankingAnswersLate() : Journey("ranking-answers-late")
{
    // The limiter sends ten at once and lets ten more wait, one every half second.
    private const int Burst = 16;
    private const int FullLimiter = 20;
    private const float LimiterWindow = 10;

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.ExpectErrors("RateLimitedException: rate limited", "failed w/ The operation has timed out");
        player.EnterDistrict();
        player.Wait(LimiterWindow);

        // The player's own requests use up what the limiter lets through at once, so the board's wait behind them.
        OpenBehind(player, Burst);
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        player.Wait(LimiterWindow);

        // With ten sent and ten waiting, the board's request is turned away; it asks again once there is room.
        OpenBehind(player, FullLimiter);
        player.WaitUntil(
            () =>
                OnScreen.Labels().Any(label => label.Node.Path.Contains("PlayerRanking") && label.Node.Name == "Name"),
            patience: 2 * LimiterWindow,
            what: "the board once the limiter has room"
        );
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        player.Wait(LimiterWindow);

        // The board's own part waits last in the queue, which is kept full behind it, so its top is turned away.
        var firstRank = -1;
        ServiceRegistry
            .Home.GetMyBuildingRanking(RankingWindow.RankingListSurroundings)
            .Done(window => firstRank = window.Ranks[0].Rank);
        player.WaitUntil(() => firstRank >= 0, what: "the veteran's part of the board");
        player.Check(firstRank > 0, "a veteran below first place, so that the board asks for its top");
        player.Wait(LimiterWindow);
        OpenBehind(player, FullLimiter - 1);
        var keepFullUntil = Time.UnscaledNow + LimiterWindow;
        player.WaitUntil(
            () =>
            {
                // Each frame takes the place that the queue has freed, and is turned away while it is full.
                ServiceRegistry.Group.IsNameTaken("Night Riders").Catch(_ => { }).Done();
                return Time.UnscaledNow >= keepFullUntil;
            },
            patience: 2 * LimiterWindow,
            what: "the queue kept full for a while"
        );
        player.WaitUntil(
            () =>
                OnScreen.Labels().Any(label => label.Node.Path.Contains("PlayerRanking") && label.Node.Name == "Name"),
            patience: 2 * LimiterWindow,
            what: "the board, with its top, once the limiter has room"
        );
    }

    private static void OpenBehind(Player player, int requests)
    {
        for (var request = 0; request < requests; request++)
        {
            ServiceRegistry.Group.IsNameTaken("Night Riders").Done();
        }
        player.Tap("RankingButton");
        player.SeeView<RankingView>();
    }
}
