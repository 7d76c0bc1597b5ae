using Brask.Core.Services;
using Brask.Views.Ranking;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: with the limiter for the player's own requests full, the leaderboard's request was turned away,
/// and the board stayed empty with an unhandled failure.
/// </summary>
public sealed class RankingTurnedAway() : Journey("ranking-turned-away")
{
    // The limiter sends ten at once and lets ten more wait; the board's request is the one after those.
    private const int Burst = 20;
    private const float LimiterWindow = 10;

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        player.Wait(LimiterWindow);
        for (var request = 0; request < Burst; request++)
        {
            ServiceRegistry.Group.IsNameTaken("Night Riders").Done();
        }
        player.Tap("RankingButton");
        player.SeeView<RankingView>();
        player.WaitUntil(
            () =>
                OnScreen.Labels().Any(label => label.Node.Path.Contains("PlayerRanking") && label.Node.Name == "Name"),
            patience: LimiterWindow,
            what: "the board once the limiter has room"
        );
    }
}
