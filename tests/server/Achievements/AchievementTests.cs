/*
 * Drives achievements from counter to claim: Count raises a counter inside the server, the
 * player's models then show the level and its reward, and Claim or RefuseClaim goes through the
 * client's requests. State gathers the values to compare after a step. xUnit creates the class
 * anew for a test, so each one has its own server and player.
 */
using Brask.GameData.Achievements;
using Brask.Server.Achievements;
using Generated.Quarrin.Services.Achievement;

namespace Brask.Server.Tests.Achievements;

/// <summary>The campaign achievement has three levels, at 2, 4 and 8 chapters, worth 5, 10 and 20 coins.</summary>
public sealed class AchievementTests : IDisposable
{
    private const string Id = "chaptersfinished";

    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public AchievementTests() => _player = _server.NewPlayer();

    /// <summary>
    /// Read afresh from the player's models at each use. A missing reward counts as 0 coins.
    /// </summary>
    private (int Level, int WaitingCoins, bool IsNew, int FinishedOnCard) State
    {
        get
        {
            var state = _player.Model<AchievementsServerModel>().Achievements[Id];
            return (
                (int)state.Level,
                state.ClaimableReward.OrDefault().Coins,
                state.New,
                _player.Model<ProfileWire.ProfileServerModel>().AchievementLevelsFinished
            );
        }
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_level_is_announced_once_and_claimed_once()
    {
        Count(Counter.ChaptersFinished, 1);
        Assert.Equal((0, 0, false, 0), State);
        RefuseClaim(Id);

        Count(Counter.ChaptersFinished, 1);
        Assert.Equal((1, 5, true, 1), State);
        _player.Send(ClientRequestType.MarkSeen, new MarkSeenRequest { AchievementIds = { Id } });
        Assert.Equal((1, 5, false, 1), State);

        Assert.Equal(5, Claim(Id).Coins);
        Assert.Equal((1, 0, false, 1), State);
        Assert.Equal(105, _player.Model<PaymentWire.WalletServerModel>().Coins);
        RefuseClaim(Id);
    }

    /// <summary>
    /// Eight chapters reach all three levels at once, but the rewards come one claim at a time: 5,
    /// 10, then 20. Level stops at 2, the last index counted from zero, and the card's count
    /// reaches 3 with the final claim.
    /// </summary>
    [Fact]
    public void Levels_reached_together_are_offered_in_turn_and_the_last_stays_the_current_one()
    {
        Count(Counter.ChaptersFinished, 8);
        Assert.Equal((1, 5, true, 1), State);
        Claim(Id);
        Assert.Equal((2, 10, true, 2), State);
        Claim(Id);
        Assert.Equal((2, 20, true, 2), State);
        Claim(Id);
        Assert.Equal((2, 0, false, 3), State);
        RefuseClaim(Id);
    }

    [Fact]
    public void Every_level_of_all_twelve_can_be_claimed_even_with_a_counter_at_its_limit()
    {
        foreach (var counter in Enum.GetValues<Counter>())
        {
            Count(counter, int.MaxValue);
            // One more on top of int.MaxValue: a counter that wrapped to a negative number would
            // leave the claims below without a finished level.
            Count(counter, 1);
        }

        var achievements = _player.Model<ConstantsServerModel>().Achievements;
        Assert.Equal(12, achievements.Count);
        foreach (var (id, achievement) in achievements)
            Assert.All(achievement.Levels.Values, level => Assert.Equal(level.Reward, Claim(id)));
    }

    [Fact]
    public void An_unknown_id_refuses_the_whole_request()
    {
        Count(Counter.ChaptersFinished, 2);

        RefuseClaim("nonsense");
        _player.Refused(ClientRequestType.MarkSeen, new MarkSeenRequest { AchievementIds = { Id, "nonsense" } });

        // The valid id came first in the refused request, and must still be unseen.
        Assert.True(State.IsNew);
    }

    /// <summary>
    /// Adds to the counter directly in the realm, without playing a chapter.
    /// </summary>
    private void Count(Counter counter, int amount) =>
        _server.Run(realm => realm.Get<AchievementCounters>().Add(_player.AccountId, counter, amount));

    private GameWire.Reward Claim(string id) =>
        _player
            .Send<ClaimRewardResult>(ClientRequestType.ClaimReward, new ClaimRewardRequest { AchievementId = id })
            .ClaimedReward;

    private void RefuseClaim(string id) =>
        _player.Refused(ClientRequestType.ClaimReward, new ClaimRewardRequest { AchievementId = id });
}
