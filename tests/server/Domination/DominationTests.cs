/*
 * Plays domination as one veteran player of an in-memory-driven test server and checks what the
 * client is shown after battles, payments, claims and season ends. The constructor sets up the
 * server, the player and a club; tests that need battles first call Recruit to bring the club up
 * to competing size, then Fight. Requests go through the client, while Run reaches into the
 * server's own tables to set up states that would take long to play, such as weak enemies or many
 * points. Time moves by Advance, so cooldowns and season ends come when a test asks for them.
 */
using Brask.GameData.Characters;
using Brask.GameData.Groups;
using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Scenarios;
using Generated.Quarrin.Services.Domination;
using Kind = Generated.Quarrin.Services.Domination.ClientRequestType;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Server.Tests.Domination;

/// <summary>A veteran's club in a running domination season.</summary>
public sealed class DominationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so server, clock, player and club are
    /// fresh and no test sees another's battles.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly TestClient _player;
    private readonly string _groupId;

    public DominationTests()
    {
        _player = _server.NewPlayer();
        _groupId = _server.FoundVeteranClub(_player);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Single throws unless exactly one card has the type, so a missing or doubled card fails the
    /// test right here.
    /// </summary>
    private OpponentsServerModel.Types.Opponent Opponent(OpponentType type) =>
        _player.Model<OpponentsServerModel>().Opponents.Single(opponent => opponent.OpponentType == type);

    /// <summary>
    /// The members are keyed by account id and the indexer throws when the player has no entry, so
    /// read this after a battle has been fought.
    /// </summary>
    private ProgressServerModel.Types.MemberProgress Mine =>
        _player.Model<ProgressServerModel>().Members[_player.AccountId];

    private RewardServerModel Rewards => _player.Model<RewardServerModel>();

    // Loners of the simulated world, who are in no club of their own.
    private void Recruit(int count) =>
        _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var group = directory.Find(_groupId)!;
            // An empty group id marks a rider without a club. The query is lazy, so each rider's
            // club is looked up just before that rider is admitted. Take stops quietly when the
            // loners run out, which would leave the club smaller than asked for; the player comes
            // on top of the count.
            foreach (
                var rider in realm
                    .Get<SimulatedPlayers>()
                    .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                    .Take(count)
            )
                directory.Admit(group, rider.AccountId, Rank.Member, realm.Clock.Now);
        });

    [Fact]
    public void A_gang_is_met_man_for_man()
    {
        foreach (var opponent in _player.Model<OpponentsServerModel>().Opponents)
        {
            // The line-up is only asked for, not fought with, so no recruits are needed. Comparing
            // both numbers with the crew in one tuple shows both in the failure message.
            var crew = opponent.BattleOpponent.BattleChars.Count;
            var lineUp = _player
                .Send<AutoAssignmentResult>(
                    Kind.AutoAssignment,
                    new AutoAssignmentRequest { OpponentType = opponent.OpponentType }
                )
                .Positions;
            Assert.Equal((crew, crew), (opponent.BattleOpponent.NumCharsAllowed, lineUp.Count));
        }
    }

    /// <summary>
    /// Fights one battle as a client would: ask the server for a line-up, then start the battle
    /// with it. Weakening comes first, so that the battle is run against the changed crew and the
    /// player's win does not hang on strengths or luck. The club must already be big enough, or the
    /// start is refused.
    /// </summary>
    private StartBattleResult Fight(OpponentType type, bool weaken = true)
    {
        if (weaken)
            _server.Run(realm =>
            {
                // The enemies are changed in place with no Put after it, so this depends on Get
                // handing out the document that the server itself goes on using.
                var opponent = realm
                    .Store.AccountTable<OpponentsServerModel>("domination.opponents")
                    .Get(_player.AccountId)
                    .Opponents.Single(candidate => candidate.OpponentType == type);
                foreach (var enemy in opponent.BattleOpponent.BattleChars.Values)
                {
                    enemy.Damage = 1;
                    // Start, end and maximum health are lowered together, since a start above the
                    // maximum would contradict itself. With 1 left, a single point of damage fells
                    // an enemy.
                    enemy.StartHealth = enemy.EndHealth = enemy.MaxHealth = 1;
                }
            });
        var lineUp = _player
            .Send<AutoAssignmentResult>(Kind.AutoAssignment, new AutoAssignmentRequest { OpponentType = type })
            .Positions;
        // The initializer in braces adds the line-up's entries to the request's own collection,
        // which protobuf gives no setter.
        return _player.Send<StartBattleResult>(
            Kind.StartBattle,
            new StartBattleRequest { OpponentType = type, Chars = { lineUp } }
        );
    }

    [Fact]
    public void A_club_too_small_may_not_fight_and_a_win_counts_for_the_member_and_rests_the_crew()
    {
        Assert.Equal(3, _player.Model<OpponentsServerModel>().Opponents.Count);
        // This has to stand before Recruit, which gives the club the size it needs to compete.
        _player.Refused(Kind.StartBattle, new StartBattleRequest { OpponentType = OpponentType.OpponentEasy });

        Recruit(GroupRules.MembersToCompete);
        // Kept from before the battle, because the card shows a fresh crew afterwards, while the
        // points are owed for the crew that was fought.
        var easy = Opponent(OpponentType.OpponentEasy);
        var result = Fight(OpponentType.OpponentEasy);

        // Role is the side the player fought on, so a winner equal to it means that the player
        // won.
        Assert.Equal(result.Battle.Role, result.Battle.Winner);
        Assert.Equal(easy.PointsToEarn, result.Points);
        Assert.Equal((1, 0, easy.PointsToEarn), (Mine.Won, Mine.Lost, Mine.Points));
        // What is left of the rest can't exceed the full cooldown, but may be a little less if the
        // server's clock has moved since the battle, hence the minute of slack on the lower side
        // only.
        var rest = Opponent(OpponentType.OpponentEasy).DtAvailable.ToSystem() - _server.Now;
        Assert.InRange(
            rest,
            DominationRules.OpponentCooldown - TimeSpan.FromMinutes(1),
            DominationRules.OpponentCooldown
        );
        // No time has been advanced since the win, so the easy crew is still resting.
        _player.Refused(Kind.StartBattle, new StartBattleRequest { OpponentType = OpponentType.OpponentEasy });
        var rank = _player.Send<GetMyRankingResult>(Kind.GetMyRanking, new GetMyRankingRequest { Surrounding = 2 });
        // Only the player has fought, so the club's score in the ranking is exactly the points of
        // that one win.
        Assert.Contains(rank.Ranks, entry => entry.GroupId == _groupId && entry.Points == easy.PointsToEarn);
    }

    [Fact]
    public void A_fresh_crew_shows_none_of_the_names_on_the_cards_beside_it()
    {
        Recruit(GroupRules.MembersToCompete);
        for (var round = 0; round < 3; round++)
            foreach (var type in Enum.GetValues<OpponentType>())
            {
                // The names are checked straight after the fight, when the beaten card has its new
                // crew and stands beside the others. Given names are compared instead of character
                // ids, because it is a repeated name that the player would notice.
                Fight(type);
                var shown = _player
                    .Model<OpponentsServerModel>()
                    .Opponents.SelectMany(card => card.BattleOpponent.BattleChars.Values)
                    .Select(fighter => Cast.Find(fighter.CharId)!.GivenName)
                    .ToList();
                Assert.Equal(shown.Count, shown.Distinct().Count());
                // Waiting a whole cooldown after each fight makes sure that the same type can be
                // fought again in the next round.
                _server.Advance(DominationRules.OpponentCooldown);
            }
    }

    [Fact]
    public void A_rest_is_cut_short_for_its_price_in_coins()
    {
        Recruit(GroupRules.MembersToCompete);
        Fight(OpponentType.OpponentHard);
        var coins = _player.Model<PaymentWire.WalletServerModel>().Coins;

        // An offer of 1 coin is refused and one of 1000 is accepted. The exact price is left open:
        // the test only asks that the wallet holds less than before.
        _player.Refused(
            Kind.FinishOpponentCooldown,
            new FinishOpponentCooldownRequest { OpponentType = OpponentType.OpponentHard, Coins = 1 }
        );
        _player.Send(
            Kind.FinishOpponentCooldown,
            new FinishOpponentCooldownRequest { OpponentType = OpponentType.OpponentHard, Coins = 1000 }
        );

        Assert.True(_player.Model<PaymentWire.WalletServerModel>().Coins < coins);
        Assert.True(Opponent(OpponentType.OpponentHard).DtAvailable.ToSystem() <= _server.Now);
        // A crew that is not resting has nothing to pay off.
        _player.Refused(
            Kind.FinishOpponentCooldown,
            new FinishOpponentCooldownRequest { OpponentType = OpponentType.OpponentEasy, Coins = 1000 }
        );
        // The clock was not advanced, so this battle can start only because the rest was paid off.
        Fight(OpponentType.OpponentHard);
    }

    [Fact]
    public void Reaching_a_faction_gives_every_member_its_entry_reward_once()
    {
        Recruit(GroupRules.MembersToCompete);
        // Puts the player one point short of the second faction, so that any win worth a point
        // crosses the line: with an entry at 500, the member would start at 499. Put replaces the
        // club's whole progress, and the current season's id makes it count for the running
        // season.
        _server.Run(realm =>
            realm
                .Store.Table<ProgressServerModel>("domination.progress")
                .Put(
                    _groupId,
                    new ProgressServerModel
                    {
                        SeasonId = realm.Get<Brask.Server.Domination.DominationService>().Current.Id,
                        Members =
                        {
                            [_player.AccountId] = new ProgressServerModel.Types.MemberProgress
                            {
                                AccountId = _player.AccountId,
                                Points = DominationRules.Leagues[1].EntryPoints - 1,
                            },
                        },
                    }
                )
        );

        var result = Fight(OpponentType.OpponentEasy);

        // A missing NewLeague turns into null here and fails the comparison with 1 instead of
        // throwing.
        Assert.Equal(1, result.NewLeague?.NewLeagueIndex);
        Assert.Equal(1, _player.Model<ProgressServerModel>().CurrentLeagueIndex);
        // The crews are all of the new faction now, the one just fought among them, and it still rests.
        Assert.All(
            _player.Model<OpponentsServerModel>().Opponents,
            crew => Assert.Equal(DominationRules.OpponentKinds[(int)crew.OpponentType].Points * 2, crew.PointsToEarn)
        );
        Assert.True(Opponent(OpponentType.OpponentEasy).DtAvailable.ToSystem() > _server.Now);
        Assert.Equal(
            (1, DominationRules.Leagues[1].EntryGroupReward),
            (Rewards.MaxLeagueIndex, Rewards.EntryGroupReward)
        );
        var claimed = _player.Send<ClaimEntryRewardResult>(Kind.ClaimEntryReward, new ClaimEntryRewardRequest());
        Assert.Equal(DominationRules.Leagues[1].EntryGroupReward, claimed.GroupReward);
        _player.Refused(Kind.ClaimEntryReward, new ClaimEntryRewardRequest());
        // Picks a member who did not fight. A simulated rider has no client, so the reward is read
        // from the server's table, where reaching the faction must show for him too.
        var member = _server.Run(realm =>
            realm
                .Get<GroupDirectory>()
                .Find(_groupId)!
                .Members.First(entry => entry.AccountId != _player.AccountId)
                .AccountId
        );
        Assert.Equal(
            1,
            _server.Run(realm =>
                realm.Store.AccountTable<RewardServerModel>("domination.rewards").Get(member).MaxLeagueIndex
            )
        );
    }

    [Fact]
    public void A_club_that_fought_meets_the_next_season_with_its_record_before_its_first_battle()
    {
        Recruit(GroupRules.MembersToCompete);
        Fight(OpponentType.OpponentEasy);
        // Both models are taken before the clock moves, as the expected values for the old record
        // and the new season.
        var last = _player.Model<ProgressServerModel>();
        var season = _player.Model<SeasonServerModel>();

        // Lands one minute into the next season: if it starts in three days, the clock moves three
        // days and a minute.
        _server.Advance(season.NextSeason.DtStart.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));

        var progress = _player.Model<ProgressServerModel>();
        Assert.Equal(season.NextSeason.SeasonId, progress.SeasonId);
        Assert.Equal(
            (last.SeasonId, last.CurrentLeagueIndex),
            (progress.Old.SeasonId, progress.Old.CurrentLeagueIndex)
        );
        // The indexer also proves that the player is already listed in the new season, with no
        // points, though nobody has fought in it.
        Assert.Equal(0, progress.Members[_player.AccountId].Points);
        Assert.NotEmpty(_player.Model<OpponentsServerModel>().Opponents);
    }

    [Fact]
    public void A_member_whose_club_did_not_fight_is_shown_the_hall_of_fame_and_wins_nothing()
    {
        var season = _player.Model<SeasonServerModel>().CurrentSeason;
        // Both flags start as seen, so the change after the season's end is due to that end alone.
        Assert.True(Rewards.LastHofSeen && Rewards.CurrentHofSeen);

        _server.Advance(season.DtEnd.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));

        Assert.False(Rewards.LastHofSeen || Rewards.CurrentHofSeen, "the hall of fame to be due");
        // Without a battle the club has no place to be paid for, yet the hall is still due to be
        // shown.
        Assert.Null(Rewards.HofGroupReward);
        _player.Send(Kind.MarkHofSeen, new MarkHofSeenRequest());
        Assert.True(Rewards.LastHofSeen && Rewards.CurrentHofSeen);
    }

    [Fact]
    public void A_newcomer_to_whom_domination_is_not_yet_open_is_shown_no_hall_of_fame()
    {
        var newcomer = _server.NewPlayer();
        // Gives the server a moment to draw up the newcomer's reward record; the check below makes
        // sure it belongs to the running season before that season ends.
        _server.Advance(TimeSpan.FromSeconds(1));
        var season = newcomer.Model<SeasonServerModel>().CurrentSeason;
        Assert.Equal(season.SeasonId, newcomer.Model<RewardServerModel>().SeasonId);

        _server.Advance(season.DtEnd.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));

        // The counter-check: the same season end does make the hall due for the veteran, so the
        // newcomer's flags are not left alone merely because nothing happened.
        Assert.False(Rewards.LastHofSeen || Rewards.CurrentHofSeen, "the member's hall of fame to be due");
        var seen = newcomer.Model<RewardServerModel>();
        Assert.True(seen.LastHofSeen && seen.CurrentHofSeen, "the newcomer's hall of fame to be seen");
    }

    [Fact]
    public void The_season_end_keeps_its_best_clubs_and_their_prize_until_seen_and_claimed()
    {
        Recruit(GroupRules.MembersToCompete);
        Fight(OpponentType.OpponentEasy);
        // Lifts the club far enough to lead the ranking after just one real battle, which first
        // created the player's entry.
        _server.Run(realm =>
            realm
                .Store.Table<ProgressServerModel>("domination.progress")
                .Get(_groupId)
                .Members[_player.AccountId]
                .Points += 100_000
        );
        var season = _player.Model<SeasonServerModel>().CurrentSeason;

        _server.Advance(season.DtEnd.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));

        Assert.Equal(SeasonStatus.Ended, _player.Model<SeasonServerModel>().CurrentSeason.Status);
        var hall = _player.Send<GetSeasonHofResult>(
            Kind.GetSeasonHof,
            new GetSeasonHofRequest { SeasonId = season.SeasonId }
        );
        Assert.Equal(_groupId, hall.Hof[0].GroupId);
        // At least two clubs must be listed, so that first place means being ahead of somebody.
        Assert.InRange(hall.Hof.Count, 2, DominationRules.HallOfFameSize);
        Assert.Empty(_player.Model<OpponentsServerModel>().Opponents);
        Assert.False(Rewards.LastHofSeen);
        // The prizes are ordered by place, so index 0 belongs to the first club in the hall.
        Assert.Equal(DominationRules.HallOfFameRewards[0], Rewards.HofGroupReward);

        // Claiming the prize and marking the hall as seen are separate requests, and the checks
        // below need both.
        _player.Send<ClaimHofRewardResult>(Kind.ClaimHofReward, new ClaimHofRewardRequest());
        _player.Send(Kind.MarkHofSeen, new MarkHofSeenRequest());
        Assert.Null(Rewards.HofGroupReward);
        Assert.True(Rewards.LastHofSeen && Rewards.CurrentHofSeen);
        // An unknown season gives an empty hall, not a refusal.
        Assert.Empty(
            _player.Send<GetSeasonHofResult>(Kind.GetSeasonHof, new GetSeasonHofRequest { SeasonId = "none" }).Hof
        );
    }
}
