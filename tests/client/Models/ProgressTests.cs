/*
 * Checks how a player's progress is read from constants and server records: the order and state of
 * hunts and their bosses, the announcement and dialogs of campaigns, and the counting of
 * achievement levels. Each test builds both records by hand, creates the model from them and
 * compares its properties. The hunt tests share one table of three hunts, and HuntOf makes the
 * matching server record. Times are set relative to a server clock that stands still, so limits
 * can be hit exactly.
 */
using Brask.Core.Services.Achievement;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Mission;
using Generated.Quarrin.Services.Mission;
using Hunt = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt;

namespace Brask.Client.Tests.Models;

public class ProgressTests : ModelTest
{
    private const int Hour = 3600;

    /// <summary>
    /// The lowest level stands in the middle, so the table's own order would be wrong. "b" and "a"
    /// tie at 10 and keep the order in which they are entered here, not that of the alphabet.
    /// </summary>
    private readonly ConstantsServerModel _hunts = new()
    {
        HuntRequiredHintsToUnlock = 3,
        Hunts =
        {
            ["b"] = new()
            {
                HuntId = "b",
                Level = new() { Min = 10 },
            },
            ["first"] = new()
            {
                HuntId = "first",
                Level = new() { Min = 5 },
            },
            ["a"] = new()
            {
                HuntId = "a",
                Level = new() { Min = 10 },
            },
        },
    };

    [Fact]
    public void Hunts_are_ordered_by_level_and_unlocked_when_the_server_lists_them()
    {
        // The server lists one hunt, and that alone unlocks it; the levels decide nothing but the
        // order.
        var hunts = new HuntsModel(_hunts, new() { Hunts = { ["first"] = new() { HuntId = "first" } } });

        Assert.Equal(
            [("first", true), ("b", false), ("a", false)],
            hunts.GetAllHuntsOrdered().Select(hunt => (hunt.Id, hunt.IsUnlocked))
        );
        // The first hunt has no predecessor, and an unknown id gives null as well instead of
        // throwing.
        Assert.Equal(
            (null, "b", null),
            (hunts.GetPrevHunt("first")?.Id, hunts.GetPrevHunt("a")?.Id, hunts.GetPrevHunt("none")?.Id)
        );
        Assert.Equal("first", hunts.GetLastUnlockedHunt().Id);
    }

    [Fact]
    public void A_boss_goes_from_locked_to_claimed()
    {
        // Three hints unlock a boss. Boss 1 has none and is locked, boss 2 can be fought, boss 3
        // is beaten with its reward waiting, and boss 4 is beaten with an empty reward, so it is
        // claimed. They are entered backwards to show that the states do not follow the order of
        // entry.
        var hunt = HuntOf(
            new()
            {
                BossId = HuntBossId.HuntBoss4,
                HintsFound = 3,
                Completed = true,
                BossReward = GameWire.Reward.EmptyReward,
            },
            new()
            {
                BossId = HuntBossId.HuntBoss3,
                HintsFound = 3,
                Completed = true,
                BossReward = new() { Coins = 5 },
            },
            new() { BossId = HuntBossId.HuntBoss2, HintsFound = 3 },
            new() { BossId = HuntBossId.HuntBoss1, HintsFound = 0 }
        );

        var model = new HuntModel(_hunts, hunt);

        // GetValues sorts by value, so this expects each state once, in rising order.
        Assert.Equal(Enum.GetValues<ChapterBossState>(), model.GetChapterBossStates().Select(boss => boss.State));
        // 9 of the 4 * 3 hints are found.
        Assert.Equal(0.75f, model.SubBossHintProgress);
    }

    /// <summary>
    /// Battles can be played until their refresh is due, even when they are won. A refresh needs
    /// either the due time or a full set of wins. Once the third hint is found, both stop.
    /// </summary>
    [Theory]
    [InlineData(2, 10, false, true, false)]
    [InlineData(2, 10, true, true, true)]
    [InlineData(2, -10, false, false, true)]
    [InlineData(3, 10, true, false, false)]
    public void Hunt_battles_are_played_and_refreshed_only_while_hints_are_missing(
        int hints,
        int untilRefresh,
        bool allWon,
        bool canPlay,
        bool canRefresh
    )
    {
        // The final boss has no hints here in any row, and the last row shows that it does not
        // count as missing some.
        var hunt = HuntOf(new() { HintsFound = hints }, new() { BossId = HuntBossId.HuntBossFinal });
        hunt.DtNextBattleRefresh = In(untilRefresh);
        hunt.Battles.Add(new Hunt.Types.Battle { Completed = allWon });

        var model = new HuntModel(_hunts, hunt);

        Assert.Equal((canPlay, canRefresh), (model.CanPlayBattles, model.CanRefreshBattles));
    }

    /// <summary>
    /// A release at this very moment is playable. 71 hours ahead is announced, while exactly 72 is
    /// not yet. Index 1 points past the one campaign, so there is nothing to play or announce
    /// although its release has passed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 71, false, true)]
    [InlineData(0, 72, false, false)]
    [InlineData(1, -1, false, false)]
    public void A_campaign_is_announced_three_days_before_its_release(
        int index,
        int hoursAhead,
        bool isPlayable,
        bool isAnnounced
    )
    {
        var campaign = new CampaignModel(
            new()
            {
                Campaigns =
                {
                    new CampaignWire.ConstantsServerModel.Types.Campaign { Release = In(hoursAhead * Hour) },
                },
            },
            new() { CampaignIndex = index }
        );

        Assert.Equal((isPlayable, isAnnounced), (campaign.HasPlayableCampaign, campaign.IsAnnouncingCampaign));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_chapters_end_dialog_follows_its_last_open_battle(int open, bool shows)
    {
        // An end dialog must exist, or no row could show one.
        var chapter = new CampaignWire.ConstantsServerModel.Types.Chapter { EndDialog = { new GameWire.DialogLine() } };
        // The first battles are the open ones: with open = 1 the first is left and the other three
        // are completed. The dialog belongs to that one remaining battle, so it is gone when none
        // is left.
        var campaign = new CampaignModel(
            new() { Campaigns = { new CampaignWire.ConstantsServerModel.Types.Campaign { Chapters = { chapter } } } },
            new()
            {
                ChapterBattles =
                {
                    Enumerable
                        .Range(0, 4)
                        .Select(index => new CampaignWire.ChapterBattle { Completed = index >= open }),
                },
            }
        );

        Assert.Equal(shows, campaign.DoShowEndDialog);
    }

    /// <summary>
    /// Level counts the levels reached, and the top one adds a last step once its 500 are met,
    /// giving 3. A waiting reward belongs to the level below, hence 0 at level 1. The steps are
    /// rounded down, 6.67 to 6, and capped at 10; ten times int.MaxValue would not fit an int, so
    /// the last row also covers overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 0, 0, 6)] // 10 steps * 2 / 3
    [InlineData(1, 100, true, 1, 0, 10)]
    [InlineData(2, 499, false, 2, 2, 10)]
    [InlineData(2, int.MaxValue, false, 3, 2, 10)]
    public void An_achievement_is_finished_when_its_last_level_is_reached_and_claimed(
        int level,
        int progress,
        bool claimable,
        int finished,
        int rewardLevel,
        int steps
    )
    {
        var con = new AchievementWire.ConstantsServerModel.Types.Achievement
        {
            GooglePlayId = "play",
            GooglePlayUnlockSteps = 10,
            SocialRequiredProgress = 3,
            Levels =
            {
                [0] = new() { RequiredProgress = 100 },
                [1] = new() { RequiredProgress = 200 },
                [2] = new() { RequiredProgress = 500 },
            },
        };
        var own = new AchievementWire.AchievementsServerModel.Types.Achievement
        {
            AchievementId = "wins",
            Level = (AchievementWire.AchievementLevel)level,
            Progress = progress,
            ClaimableReward = new() { Coins = claimable ? 5 : 0 },
        };

        // "unlisted" is missing from the player's record. It still adds its three levels to the
        // total of 6 but is not among the achievements returned.
        var all = new AchievementsModel(
            new() { Achievements = { ["wins"] = con, ["unlisted"] = con } },
            new() { Achievements = { ["wins"] = own } }
        );
        var wins = Assert.Single(all.GetFiltered(_ => true));

        Assert.Equal(
            (6, finished, rewardLevel, steps),
            (all.TotalLevels, all.FinishedLevels, (int)wins.RewardLevel, wins.GetGooglePlayProgress())
        );
    }

    /// <summary>
    /// The bosses are keyed by their id, so two with the same one would throw. The HuntId has to
    /// match an entry of _hunts.
    /// </summary>
    private static Hunt HuntOf(params Hunt.Types.Boss[] bosses) =>
        new() { HuntId = "first", Bosses = { bosses.ToDictionary(boss => (int)boss.BossId) } };
}
