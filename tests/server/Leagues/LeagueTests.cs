/*
 * Takes a veteran through a league season: opponents, battles, promotion, the paid change of
 * opponents, the hall of fame and the start of the next season. Requests go through the client,
 * while points and missing opponents are set directly in the realm. The results are read from the
 * client's models, and Opponents and Progress read them anew at each use, so a value to be
 * compared later must be kept before the step that changes it. Time moves only through the
 * server's Advance, on which the season tests rely.
 */
using Brask.GameData.Seasons;
using Brask.Server.Leagues;
using Brask.Server.Scenarios;
using Generated.Quarrin.Services.League;
using Kind = Generated.Quarrin.Services.League.ClientRequestType;

namespace Brask.Server.Tests.Leagues;

/// <summary>A veteran's season: the tests start four hours into one, which ends six days and sixteen hours later.</summary>
public sealed class LeagueTests : IDisposable
{
    /// <summary>
    /// 160 hours. The constructor has already advanced one second, so advancing by this much lands
    /// one second after the end, in the break between two seasons.
    /// </summary>
    private static readonly TimeSpan ToSeasonEnd = TimeSpan.FromHours(6 * 24 + 16);

    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public LeagueTests()
    {
        _player = _server.NewPlayer();
        _server.Run(realm => realm.Get<Veterans>().Promote(_player.AccountId));
        _server.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Empty during the break, so indexing it is only good while a season is active.
    /// </summary>
    private IReadOnlyList<OpponentsServerModel.Types.Opponent> Opponents =>
        _player.Model<OpponentsServerModel>().Opponents;

    private ProgressServerModel Progress => _player.Model<ProgressServerModel>();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_rider_is_met_man_for_man()
    {
        foreach (var opponent in Opponents)
        {
            var crew = opponent.BattleOpponent.BattleChars.Count;
            var lineUp = _player
                .Send<AutoAssignmentResult>(
                    Kind.AutoAssignment,
                    new AutoAssignmentRequest { OpponentAccountId = opponent.AccountId }
                )
                .Positions;
            // Three numbers must agree: the fighters on the card, the number allowed, and the
            // places that the automatic line-up fills for the player.
            Assert.Equal((crew, crew), (opponent.BattleOpponent.NumCharsAllowed, lineUp.Count));
        }
    }

    [Fact]
    public void A_battle_moves_the_points_and_the_rank_and_brings_three_new_opponents()
    {
        Assert.Equal(
            [
                OpponentDifficulty.DifficultyEasy,
                OpponentDifficulty.DifficultyModerate,
                OpponentDifficulty.DifficultyHard,
            ],
            Opponents.Select(opponent => opponent.Difficulty)
        );
        var before = Opponents.Select(opponent => opponent.AccountId).ToList();
        var rankBefore = MyRank();
        // Kept in a variable because the battle replaces all three opponents, and the checks below
        // still need this one's points and account.
        var hard = Opponents[2];
        var lineUp = _player
            .Send<AutoAssignmentResult>(
                Kind.AutoAssignment,
                new AutoAssignmentRequest { OpponentAccountId = hard.AccountId }
            )
            .Positions;

        var result = _player.Send<StartBattleResult>(
            Kind.StartBattle,
            new StartBattleRequest { OpponentAccountId = hard.AccountId, Chars = { lineUp } }
        );

        // The battle may go either way, so the expectations follow its outcome: a win brings the
        // points on the card, a defeat brings none.
        var won = result.Battle.Winner == result.Battle.Role;
        Assert.Equal(won ? hard.PointsToEarn : 0, result.Points);
        Assert.Equal(
            (won ? 1 : 0, won ? 0 : 1, Math.Max(0, result.Points)),
            (Progress.Won, Progress.Lost, Progress.Points)
        );
        // Rank 1 is the best, so climbing means a smaller number.
        if (won)
            Assert.True(MyRank() < rankBefore, "a win to pass somebody in the first league");
        Assert.Equal(3, Opponents.Count);
        Assert.Empty(Opponents.Select(opponent => opponent.AccountId).Intersect(before));
        // The beaten or victorious rival is no longer among the three, so the same request that
        // worked before is refused.
        _player.Refused(
            Kind.StartBattle,
            new StartBattleRequest { OpponentAccountId = hard.AccountId, Chars = { lineUp } }
        );
    }

    [Fact]
    public void Reaching_a_league_promotes_once_with_its_entry_reward()
    {
        // 120 points pass the 100 at which league 1 begins, so a promotion is returned. Ten more
        // make 130, still within that league's 100 to 299, so the second call returns null.
        var first = _server.Run(realm => realm.Get<LeagueService>().Score(_player.AccountId, 120));
        var again = _server.Run(realm => realm.Get<LeagueService>().Score(_player.AccountId, 10));

        Assert.Equal(1, first?.LeagueIndex);
        Assert.Null(again);
        Assert.Equal((1, 1, 130), (Progress.LeagueIndex, Progress.MaxLeagueIndex, Progress.Points));
        Assert.Equal(15, Progress.EntryReward.Coins);
        var ranks = _player
            .Send<GetRankingResult>(Kind.GetRanking, new GetRankingRequest { LeagueIndex = 1, Limit = 300 })
            .Ranks;
        Assert.Contains(ranks, entry => entry.AccountId == _player.AccountId && entry.Points == 130);
        // Rivals in the ranking must also have points that belong to the league asked for.
        Assert.All(ranks, entry => Assert.InRange(entry.Points, 100, 299));

        var claimed = _player.Send<ClaimEntryRewardResult>(Kind.ClaimEntryReward, new ClaimEntryRewardRequest());
        Assert.Equal(15, claimed.Reward.Coins);
        Assert.Null(Progress.EntryReward);
        // The claim has emptied EntryReward, so a second one finds nothing to pay out.
        _player.Refused(Kind.ClaimEntryReward, new ClaimEntryRewardRequest());
    }

    /// <summary>
    /// Straight after a change the wait has only begun and a new change costs coins; eleven minutes
    /// later it is over and the change is free.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(11, false)]
    public void New_opponents_cost_the_rest_of_the_wait(int minutesLater, bool costs)
    {
        _player.Send(Kind.ChangeOpponents, new ChangeOpponentsRequest { Coins = 100 });
        _server.Advance(TimeSpan.FromMinutes(minutesLater));
        // Read after the first change, so that the comparison below sees the price of the second
        // alone.
        var coins = _player.Model<PaymentWire.WalletServerModel>().Coins;

        _player.Send(Kind.ChangeOpponents, new ChangeOpponentsRequest { Coins = 100 });

        Assert.Equal(costs, _player.Model<PaymentWire.WalletServerModel>().Coins < coins);
        // The wait is still running, so an offer of nothing is refused.
        if (costs)
            _player.Refused(Kind.ChangeOpponents, new ChangeOpponentsRequest { Coins = 0 });
    }

    [Fact]
    public void Without_opponents_new_ones_cost_nothing_even_during_the_wait()
    {
        _player.Send(Kind.ChangeOpponents, new ChangeOpponentsRequest { Coins = 100 });
        // Overwrites the stored opponents with an empty model. The offer of 0 coins below, which
        // is refused during the wait while three opponents are on show, must then go through.
        _server.Run(realm =>
            realm.Store.AccountTable<OpponentsServerModel>("league.opponents").Put(_player.AccountId, new())
        );
        var coins = _player.Model<PaymentWire.WalletServerModel>().Coins;

        _player.Send(Kind.ChangeOpponents, new ChangeOpponentsRequest { Coins = 0 });

        Assert.Equal(coins, _player.Model<PaymentWire.WalletServerModel>().Coins);
        Assert.Equal(3, Opponents.Count);
    }

    [Fact]
    public void A_player_who_did_not_fight_is_shown_the_hall_of_fame_and_wins_nothing()
    {
        // Nothing is due at first, so the flag starts as seen; only the season's end takes it
        // down.
        Assert.True(Progress.CurrentHofSeen);

        _server.Advance(ToSeasonEnd);

        Assert.False(Progress.CurrentHofSeen, "the hall of fame to be due");
        // The hall of fame is shown even to somebody who did not fight, but without a place in it
        // there is no reward.
        Assert.Null(Progress.HofReward);
        _player.Send(Kind.MarkHofSeen, new MarkHofSeenRequest());
        Assert.True(Progress.CurrentHofSeen);
    }

    [Fact]
    public void A_newcomer_to_whom_the_league_is_not_yet_open_is_shown_no_hall_of_fame()
    {
        var newcomer = _server.NewPlayer();
        _server.Advance(TimeSpan.FromSeconds(1));
        // Makes sure that the newcomer is in the same season as the veteran; otherwise his flag
        // could stay up simply because no season of his had ended.
        Assert.Equal(Progress.SeasonId, newcomer.Model<ProgressServerModel>().SeasonId);

        _server.Advance(ToSeasonEnd);

        Assert.False(Progress.CurrentHofSeen, "the veteran's hall of fame to be due");
        Assert.True(newcomer.Model<ProgressServerModel>().CurrentHofSeen, "the newcomer's hall of fame to be seen");
    }

    /// <summary>
    /// Zero hours lands just after the end of the season passed over. Five hours is longer than the
    /// four-hour break, so by then the season after it is running.
    /// </summary>
    [Theory]
    [InlineData(0, "in the break after the season passed over")]
    [InlineData(5, "in the season after the one passed over")]
    public void A_player_away_across_a_whole_season_meets_the_hall_of_fame_of_the_one_he_was_in(int hours, string when)
    {
        var seasonId = Progress.SeasonId;

        // The game is closed through the next season: nobody sees it start or end.
        _server.Advance(ToSeasonEnd + LeagueRules.Calendar.Period + TimeSpan.FromHours(hours));

        // It is enough that one of the two flags is down, whichever of them stands for the missed
        // hall of fame at that moment.
        Assert.False(Progress.LastHofSeen && Progress.CurrentHofSeen, $"the hall of fame to be due {when}");
        // The newest past season must be the one he took part in, not the one that went by while
        // the game was closed.
        var shown = _player.Model<SeasonServerModel>().PastSeasons[^1].SeasonId;
        Assert.Equal(seasonId, shown);
        var hof = _player.Send<GetSeasonHofResult>(Kind.GetSeasonHof, new GetSeasonHofRequest { SeasonId = shown }).Hof;
        Assert.Equal(LeagueScoring.HallOfFameSize, hof.Count);
    }

    [Fact]
    public void The_season_end_keeps_its_best_and_rewards_the_first_places()
    {
        // So many points are to put the player first, which the check of hof[0] confirms after the
        // season's end.
        _server.Run(realm => realm.Get<LeagueService>().Score(_player.AccountId, 5000));
        _server.Run(realm => realm.Get<LeagueService>().Score(_player.AccountId, 0));
        // Kept now, because Progress moves on to the next season at the end of this test and this
        // one is then found under Old.
        var seasonId = Progress.SeasonId;
        // A season's hall of fame counts only those who fought.
        var lineUp = _player
            .Send<AutoAssignmentResult>(
                Kind.AutoAssignment,
                new AutoAssignmentRequest { OpponentAccountId = Opponents[0].AccountId }
            )
            .Positions;
        _player.Send(
            Kind.StartBattle,
            new StartBattleRequest { OpponentAccountId = Opponents[0].AccountId, Chars = { lineUp } }
        );

        _server.Advance(ToSeasonEnd);

        var season = _player.Model<SeasonServerModel>();
        Assert.Equal(SeasonStatus.Ended, season.CurrentSeason.Status);
        // No opponents are offered in the break, and asking for new ones is refused further down,
        // whatever the coins.
        Assert.Empty(Opponents);
        var hof = _player
            .Send<GetSeasonHofResult>(Kind.GetSeasonHof, new GetSeasonHofRequest { SeasonId = seasonId })
            .Hof;
        Assert.Equal(LeagueScoring.HallOfFameSize, hof.Count);
        Assert.Equal(_player.AccountId, hof[0].AccountId);
        Assert.Equal(LeagueRules.HallOfFameRewards[0], Progress.HofReward);
        Assert.False(Progress.CurrentHofSeen);

        // Seeing the hall of fame and claiming its reward are separate requests, and each clears
        // its own part of the progress.
        _player.Send(Kind.MarkHofSeen, new MarkHofSeenRequest());
        _player.Send(Kind.ClaimHofReward, new ClaimHofRewardRequest());
        Assert.True(Progress.CurrentHofSeen);
        Assert.Null(Progress.HofReward);
        _player.Refused(Kind.ChangeOpponents, new ChangeOpponentsRequest { Coins = 100 });

        // Left unclaimed on purpose, to see what the next season does with it. The coins are read
        // only after the hall of fame's reward was claimed, so the later difference is this reward
        // alone.
        var entryReward = Progress.EntryReward;
        Assert.True(entryReward.Coins > 0, "the top league's entry reward to be still unclaimed");
        var coins = _player.Model<PaymentWire.WalletServerModel>().Coins;

        // Passes the break: the next season is active, its points start from 0, and the old
        // season's progress moves to Old.
        _server.Advance(TimeSpan.FromHours(4));
        Assert.Equal(SeasonStatus.Active, _player.Model<SeasonServerModel>().CurrentSeason.Status);
        Assert.Equal((0, seasonId), (Progress.Points, Progress.Old.SeasonId));
        Assert.Equal(3, Opponents.Count);
        // What was left unclaimed is not lost with the season.
        Assert.Equal(coins + entryReward.Coins, _player.Model<PaymentWire.WalletServerModel>().Coins);
        Assert.Null(Progress.Old.EntryReward);
    }

    /// <summary>
    /// Single throws unless the ranking lists the player exactly once, so this also checks that he
    /// is in it.
    /// </summary>
    private int MyRank() =>
        _player
            .Send<GetMyRankingResult>(Kind.GetMyRanking, new GetMyRankingRequest())
            .Ranks.Single(entry => entry.AccountId == _player.AccountId)
            .Rank;
}
