/*
 * Checks how battles turn into season points, how point thresholds pay out, and how the player
 * ranks among simulated rivals. PointsFor is tested directly with hand-made battles, while the
 * other tests run a server, award points or fight league battles, and move its clock to reach the
 * season they need. Season, Progress and Coins read the client's model anew on each access, so the
 * same expression can give another value after an award, a claim or an advance. A value needed for
 * a later comparison has to be stored first.
 */
using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.Server.Battles;
using Brask.Server.Characters;
using Brask.Server.Happenings;
using Brask.Server.Population;
using Brask.Server.Scenarios;
using Generated.Quarrin.Services.Happening;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Tests.Happenings;

public sealed class HappeningTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public HappeningTests()
    {
        _player = _server.NewPlayer();
        // The test's clock stands in a break between two seasons; the next one starts two hours later.
        _server.Advance(TimeSpan.FromHours(2));
    }

    private SeasonServerModel.Types.Season Season => _player.Model<SeasonServerModel>().CurrentSeason;

    private ProgressServerModel Progress => _player.Model<ProgressServerModel>();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Each row gives the kind, the battle mode, whether the player won, and the points expected. A
    /// won MissionHunt is worth 1 to the mission kind and a lost one 0, while a won Campaign battle
    /// is worth 0 because it is no mission. The gender and character kinds ignore the result: Mike
    /// counts even in a lost League battle, and Tico gives 0 because he is not in the line-up.
    /// </summary>
    public static TheoryData<HappeningType, GameWire.Mode, bool, int> Kinds =>
        new()
        {
            // The line-up is Mike and June; the battle gave 70 experience.
            { HappeningType.HappeningCollectXp, GameWire.Mode.Campaign, false, 70 },
            { HappeningType.HappeningCompleteMission, GameWire.Mode.MissionStart, true, 1 },
            { HappeningType.HappeningCompleteMission, GameWire.Mode.MissionStart, false, 0 },
            { HappeningType.HappeningCompleteMission, GameWire.Mode.MissionHunt, true, 1 },
            { HappeningType.HappeningCompleteMission, GameWire.Mode.MissionHunt, false, 0 },
            { HappeningType.HappeningCompleteMission, GameWire.Mode.Campaign, true, 0 },
            { HappeningType.HappeningCompleteMission, GameWire.Mode.Holiday, true, 0 },
            // The league itself says what a win was worth.
            { HappeningType.HappeningLeaguePoints, GameWire.Mode.League, true, 0 },
            { HappeningType.HappeningBattleGenderMale, GameWire.Mode.Campaign, false, 1 },
            { HappeningType.HappeningBattleGenderFemale, GameWire.Mode.MissionHunt, true, 1 },
            { HappeningType.HappeningBattleCharMike, GameWire.Mode.League, false, 1 },
            { HappeningType.HappeningBattleCharTico, GameWire.Mode.Campaign, true, 0 },
            { HappeningType.HappeningBattleCharSean, GameWire.Mode.Campaign, true, 0 },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_counts_its_own_part_of_a_battle(HappeningType type, GameWire.Mode mode, bool won, int points)
    {
        Member mike = new()
        {
            CharId = Recruits.Mike.Id,
            Appearance = new() { Gender = GameWire.Gender.Male },
        };
        Member june = new()
        {
            CharId = Recruits.June.Id,
            Appearance = new() { Gender = GameWire.Gender.Female },
        };
        // The player is the attacker in each case, so only the winner's side decides whether the
        // battle was won.
        var battle = new BattleWire.Battle
        {
            Role = BattleWire.PartyType.Attacker,
            Winner = won ? BattleWire.PartyType.Attacker : BattleWire.PartyType.Defender,
        };

        Assert.Equal(points, HappeningService.PointsFor(type, new BattleFought("me", mode, battle, 70, [mike, june])));
    }

    /// <summary>
    /// Three men in the line-up give 1 point and not 3, and the absence of women gives 0: the
    /// gender kinds ask whether a match is present, not how many there are.
    /// </summary>
    [Fact]
    public void A_battle_with_several_of_a_kind_counts_once()
    {
        Member Man(int id) =>
            new()
            {
                CharId = id,
                Appearance = new() { Gender = GameWire.Gender.Male },
            };
        var fought = new BattleFought("me", GameWire.Mode.Campaign, new(), 0, [Man(1), Man(2), Man(3)]);

        Assert.Equal(
            (1, 0),
            (
                HappeningService.PointsFor(HappeningType.HappeningBattleGenderMale, fought),
                HappeningService.PointsFor(HappeningType.HappeningBattleGenderFemale, fought)
            )
        );
    }

    [Fact]
    public void A_league_points_race_counts_what_the_league_paid_for_each_win()
    {
        // Seasons differ in what they count, so the clock moves on in steps of three days until a
        // league points season is current. This relies on the schedule bringing that kind round.
        while (Season.HappeningType != HappeningType.HappeningLeaguePoints)
            _server.Advance(TimeSpan.FromDays(3));
        _server.Run(realm => realm.Get<Veterans>().Promote(_player.AccountId));
        _server.Advance(TimeSpan.FromSeconds(1));

        var won = new List<int>();
        for (var battle = 0; battle < 6; battle++)
        {
            var me = _player.AccountId;
            // The whole crew gets the same health state before each battle, so harm from an
            // earlier one does not carry over into the next.
            _server.Run(realm =>
            {
                foreach (var member in realm.Get<Crews>()[me].Chars)
                    member.HealthState = 1;
            });
            // Six battles go round the first three opponents twice, as indexes 0, 1, 2, 0, 1, 2.
            // The opponent is read before the fight because its PointsToEarn is the offer that a
            // win should pay.
            var opponent = _player.Model<LeagueWire.OpponentsServerModel>().Opponents[battle % 3];
            var lineUp = _player
                .Send<LeagueWire.AutoAssignmentResult>(
                    LeagueWire.ClientRequestType.AutoAssignment,
                    new LeagueWire.AutoAssignmentRequest { OpponentAccountId = opponent.AccountId }
                )
                .Positions;
            var result = _player.Send<LeagueWire.StartBattleResult>(
                LeagueWire.ClientRequestType.StartBattle,
                new LeagueWire.StartBattleRequest { OpponentAccountId = opponent.AccountId, Chars = { lineUp } }
            );
            // A battle is won when the winning side is the one the player fought on; a loss adds
            // nothing to the expected sum.
            if (result.Battle.Winner == result.Battle.Role)
                won.Add(opponent.PointsToEarn);
        }

        // Without this check six defeats would compare 0 with 0 and prove nothing about payment.
        Assert.NotEmpty(won);
        Assert.Equal(won.Sum(), Progress.Points);
    }

    [Fact]
    public void Thresholds_wait_for_their_claims_which_pay_once_and_go_with_the_season()
    {
        Assert.Equal(SeasonStatus.Active, Season.Status);
        // The keys are sorted so that an index means a position from the lowest threshold upwards.
        // The test needs at least three of them.
        var thresholds = Season.PointRewards.Keys.Order().ToArray();

        // Landing exactly on the second threshold is enough to reach it, and the first is passed
        // on the way. With thresholds of 10, 20 and 30, an award of 20 would leave 10 and 20
        // waiting to be claimed.
        Award(thresholds[1]);
        Assert.Equal(thresholds[..2], Progress.PointRewards.Keys.Order());
        Award(1);
        Assert.Equal(thresholds[1] + 1, Progress.Points);

        // The balance is stored before the claim, since Coins afterwards already includes the
        // reward.
        var coins = Coins;
        var reward = _player.Send<ClaimPointRewardResult>(
            ClientRequestType.ClaimPointReward,
            new ClaimPointRewardRequest { Points = thresholds[1] }
        );
        Assert.Equal(coins + reward.Reward.Coins, Coins);
        Assert.True(reward.Reward.Coins > 0);
        // Claiming the second threshold removes only that one; the first keeps waiting, so claims
        // need not follow the order of the thresholds.
        Assert.Equal([thresholds[0]], Progress.PointRewards.Keys);
        // Three claims are refused: one already paid, one not yet reached, and 0, which is no
        // threshold.
        Assert.All(
            [thresholds[1], thresholds[2], 0],
            points =>
                _player.Refused(ClientRequestType.ClaimPointReward, new ClaimPointRewardRequest { Points = points })
        );

        // The mark is set here so that finding it false in the next season shows a real reset.
        _player.Send<MarkSeasonSeenResult>(ClientRequestType.MarkSeasonSeen, new MarkSeasonSeenRequest());
        Assert.True(Progress.SeasonSeen);

        var first = Season.SeasonId;
        _server.Advance(TimeSpan.FromDays(3));
        Assert.NotEqual(first, Season.SeasonId);
        // The unclaimed first threshold is dropped with the old season, together with the points
        // and the seen mark.
        Assert.Equal(
            (Season.SeasonId, 0, 0, false),
            (Progress.SeasonId, Progress.Points, Progress.PointRewards.Count, Progress.SeasonSeen)
        );
    }

    [Fact]
    public void Points_count_only_while_a_season_runs()
    {
        // The clock lands exactly on DtEnd, and the season already counts as ended at that moment.
        _server.Advance(Season.DtEnd.ToSystem() - _server.Now);
        Assert.Equal(SeasonStatus.Ended, Season.Status);

        Award(1000);

        Assert.Equal(0, Progress.Points);
    }

    [Fact]
    public void The_ranking_puts_the_player_among_rivals_who_race_as_the_season_goes_on()
    {
        Award(5);
        var mine = MyRanking(4);
        Assert.Equal(5, mine.Count);
        Assert.Contains(mine, entry => entry.AccountId == _player.AccountId && entry.Points == 5);
        // Only the points are compared, because entries with equal points could stand in either
        // order.
        Assert.Equal(
            mine.OrderByDescending(entry => entry.Points).Select(entry => entry.Points),
            mine.Select(entry => entry.Points)
        );
        // Ranks rise by one without gaps or sharing, even between equal points: a window starting
        // at rank 7 runs to 11.
        Assert.Equal(Enumerable.Range(mine[0].Rank, 5), mine.Select(entry => entry.Rank));

        var top = Top(3);
        _server.Advance(TimeSpan.FromDays(1));
        var later = Top(3);
        Assert.Equal(3, later.Count);
        // The leading score is compared, not one rival's score, as another rival may lead after a
        // day.
        Assert.True(later[0].Points > top[0].Points, "rivals to gain points as the season goes on");

        var rival = later[0].AccountId;
        Assert.NotNull(_server.Run(realm => realm.Get<SimulatedPlayers>().Find(rival)));
        var points = _player.Send<GetRankingPointsResult>(
            ClientRequestType.GetRankingPoints,
            new GetRankingPointsRequest { AccountIds = { _player.AccountId, rival, "nobody" } }
        );
        // An unknown account is answered with 0 points rather than left out or refused, and the
        // rival's points must match those in the ranking.
        Assert.Equal(
            (5, later[0].Points, 0),
            (points.Points[_player.AccountId], points.Points[rival], points.Points["nobody"])
        );
        _player.Refused(ClientRequestType.GetRanking, new GetRankingRequest { Limit = 0 });
    }

    private int Coins => _player.Model<PaymentWire.WalletServerModel>().Coins;

    /// <summary>
    /// Points go straight to the service without a battle, but they count only while a season runs,
    /// so the clock must stand inside one.
    /// </summary>
    private void Award(int points)
    {
        var accountId = _player.AccountId;
        _server.Run(realm => realm.Get<HappeningService>().Award(accountId, points));
    }

    private List<RankingEntry> MyRanking(int surrounding) =>
        [
            .. _player
                .Send<GetMyRankingResult>(
                    ClientRequestType.GetMyRanking,
                    new GetMyRankingRequest { Surrounding = surrounding }
                )
                .Ranks,
        ];

    private List<RankingEntry> Top(int limit) =>
        [
            .. _player
                .Send<GetRankingResult>(ClientRequestType.GetRanking, new GetRankingRequest { Limit = limit })
                .Ranks,
        ];
}
