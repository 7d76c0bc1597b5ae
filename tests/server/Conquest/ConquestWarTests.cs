/*
 * Plays conquest wars from queue to reward on a private test server whose clock moves only when
 * told to. Requests go out through a test client, `Run` reaches into the server's own state to
 * force a situation, `Advance` lets time pass, and the client's models are then read back for the
 * outcome. `StartWar` must come before anything that reads `Ours` or `Theirs` or touches the
 * stored war, and `Weaken` before `Attack` when a win is wanted. Stored wars are looked up by club
 * id, so `_groupId` serves both as key and as the way to tell the two sides apart.
 */
using Brask.GameData.Seasons;
using Brask.Server.Conquest;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Scenarios;
using Generated.Quarrin.Services.Conquest;
using Kind = Generated.Quarrin.Services.Conquest.ClientRequestType;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Server.Tests.Conquest;

/// <summary>A veteran's club in a running conquest season, against the simulated clubs.</summary>
public sealed class ConquestWarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no war, club or clock setting carries over from one test to another.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly TestClient _player;
    private readonly string _groupId;

    public ConquestWarTests()
    {
        _player = _server.NewPlayer();
        _groupId = _server.FoundVeteranClub(_player);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Fetched from the client's model on each access, so the same expression gives a newer state
    /// after an `Advance`. Keep a value in a local when it has to be compared across one.
    /// </summary>
    private WarServerModel War => _player.Model<WarServerModel>();

    /// <summary>
    /// The club may stand on either side of the war. Only `Group1` is compared, so a mismatch of
    /// any kind yields `Group2`; the answer means something only once a war has started.
    /// </summary>
    private WarServerModel.Types.WarGroup Ours => War.Group1.GroupId == _groupId ? War.Group1 : War.Group2;

    private WarServerModel.Types.WarGroup Theirs => War.Group1.GroupId == _groupId ? War.Group2 : War.Group1;

    /// <summary>
    /// Moves on when a start passes, and the model's field is null once the season has no start
    /// left. Tests that need the old value store it first.
    /// </summary>
    private DateTime NextStart => _player.Model<QueueServerModel>().DtNextStart.ToSystem();

    /// <param name="strongest">The strongest loners rather than the weakest, for riders who can take a sector.</param>
    private void Recruit(int count, Rank rank = Rank.Member, bool strongest = false) =>
        _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var group = directory.Find(_groupId)!;
            // Copied to a list before anyone is admitted, because the filter asks the directory
            // who is clubless and each `Admit` changes that answer.
            var loners = realm
                .Get<SimulatedPlayers>()
                .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                .ToList();
            // `AsEnumerable` picks the LINQ `Reverse`, which returns a sequence; the list's own
            // `Reverse` works in place and returns nothing. `Take` settles for fewer riders when
            // loners run short, without an error.
            foreach (var rider in (strongest ? loners.AsEnumerable().Reverse() : loners).Take(count))
                directory.Admit(group, rider.AccountId, rank, realm.Clock.Now);
        });

    /// <summary>
    /// Recruits the whole required number whoever is already in the club, registers, and jumps
    /// exactly to the next start, where the matchmaking takes place. The closing assertion stops a
    /// test here if no opponent was found, rather than at some later, less telling line.
    /// </summary>
    private void StartWar(bool strongest = false)
    {
        Recruit(ConquestRules.Constants.WarRequiredMemberCountForParticipation, strongest: strongest);
        _player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        _server.Advance(NextStart - _server.Now);
        Assert.NotEmpty(War.WarId);
    }

    /// <summary>
    /// Edits the stored war itself, cutting each defender of the sector to one point of damage and
    /// health so that the player's attack is as good as won. `EndHealth` is lowered along with
    /// `StartHealth` and `MaxHealth`, so no old health remains in any of the three.
    /// </summary>
    private void Weaken(int sectorIndex) =>
        _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            foreach (var enemy in war.MapSectors[sectorIndex].Defender.BattleChars.Values)
            {
                enemy.Damage = 1;
                enemy.StartHealth = enemy.EndHealth = enemy.MaxHealth = 1;
            }
        });

    /// <summary>
    /// Lets the server choose the line-up and sends its slots back unchanged, so the tests need not
    /// know which characters are free. The result already carries the whole battle with its winner,
    /// though the war credits it only later.
    /// </summary>
    private StartBattleResult Attack(int sectorIndex)
    {
        var lineUp = _player
            .Send<AutoAssignmentResult>(Kind.AutoAssignment, new AutoAssignmentRequest { SectorIndex = sectorIndex })
            .Positions;
        return _player.Send<StartBattleResult>(
            Kind.StartBattle,
            new StartBattleRequest { SectorIndex = sectorIndex, Chars = { lineUp } }
        );
    }

    [Fact]
    public void Registering_needs_full_members_and_the_rank_and_can_be_taken_back()
    {
        Assert.True(NextStart > _server.Now);
        var season = _server.Run(realm => realm.Get<ConquestService>().Current);
        // Starts lie on a grid counted from the season's start: the distance to the next one is a
        // whole number of match intervals, hence a remainder of zero ticks.
        Assert.Equal(0, (NextStart - season.Start).Ticks % ConquestRules.MatchInterval.Ticks);

        // Prospects and hangarounds do not count.
        Recruit(ConquestRules.Constants.WarRequiredMemberCountForParticipation, Rank.Prospect);
        _player.Refused(Kind.RegisterToQueue, new RegisterToQueueRequest());
        // These join as full members beside the prospects, who stay in the club; the count of full
        // members is what changes between the refusal and the success.
        Recruit(ConquestRules.Constants.WarRequiredMemberCountForParticipation);

        _player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        var registration = _player.Model<RegistrationServerModel>();
        Assert.Equal(
            (_player.AccountId, _server.Now),
            (registration.RegisterAccountId, registration.DtEntered.ToSystem())
        );
        _player.Refused(Kind.RegisterToQueue, new RegisterToQueueRequest());

        _player.Send(Kind.UnregisterFromQueue, new UnregisterFromQueueRequest());
        // An absent registration is a model with an empty account id, not a missing model.
        Assert.Empty(_player.Model<RegistrationServerModel>().RegisterAccountId);
        _player.Refused(Kind.UnregisterFromQueue, new UnregisterFromQueueRequest());

        // A hangaround may do neither.
        _server.Run(realm => realm.Get<GroupDirectory>().SetRank(_player.AccountId, Rank.Hangaround));
        // The recruited members are still there and no registration is open, so the player's
        // lowered rank is what remains to cause the refusal.
        _player.Refused(Kind.RegisterToQueue, new RegisterToQueueRequest());
    }

    [Fact]
    public void No_war_starts_that_would_outlast_the_season_and_a_waiting_registration_lapses()
    {
        Recruit(ConquestRules.Constants.WarRequiredMemberCountForParticipation);
        var season = _server.Run(realm => realm.Get<ConquestService>().Current);
        // Stops one interval short of the latest moment at which a whole war still fits into the
        // season. One more interval then reaches `End - WarDuration`, after which any start would
        // run over the end.
        _server.Advance(season.End - ConquestRules.WarDuration - ConquestRules.MatchInterval - _server.Now);
        _player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        // With no club to meet, the registration waits past the last start of the season.
        _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            // Ids and members are both copied first, since dismissing riders changes the clubs
            // being walked through.
            foreach (var id in directory.Ids.Where(id => id != _groupId).ToList())
            foreach (var member in directory.Find(id)!.Members.ToList())
                directory.Dismiss(member.AccountId);
        });

        _server.Advance(ConquestRules.MatchInterval);

        // The schedule is empty rather than pointing at a start nobody could use, and the
        // registration is cleared with it, unlike after an ordinary start without an opponent.
        Assert.Null(_player.Model<QueueServerModel>().DtNextStart);
        Assert.Empty(_player.Model<RegistrationServerModel>().RegisterAccountId);
        _player.Refused(Kind.RegisterToQueue, new RegisterToQueueRequest());
    }

    [Fact]
    public void A_registered_club_meets_a_simulated_one_at_the_next_start_over_neutral_sectors()
    {
        StartWar();

        Assert.Empty(_player.Model<RegistrationServerModel>().RegisterAccountId);
        Assert.Equal(ConquestRules.Sectors.Count, War.MapSectors.Count);
        // A sector's place in the list equals its `SectorIndex`. `Weaken` indexes the list while
        // `Attack` sends the index in a request, so both reach the same sector only while this
        // holds.
        Assert.All(War.MapSectors.Index(), pair => Assert.Equal(pair.Index, pair.Item.SectorIndex));
        // An empty `DefenderAccountId` marks a neutral sector. It still has a crew in `Defender`
        // that must be beaten.
        Assert.All(War.MapSectors, sector => Assert.Empty(sector.DefenderAccountId));
        var started = Assert.Single(_player.Events<WarStartedServerEvent>(ServerEventType.WarStartedServerEvent));
        Assert.Equal((War.WarId, Theirs.GroupId), (started.WarId, started.OpponentGroupId));
        // Simulated riders are known by their absence from the roster, which is checked for each
        // member of the opposing club.
        _server.Run(realm =>
            Assert.All(
                realm.Get<GroupDirectory>().Find(Theirs.GroupId)!.Members,
                member => Assert.False(realm.Roster.Contains(member.AccountId))
            )
        );
        // At war, the club cannot queue for another.
        _player.Refused(Kind.RegisterToQueue, new RegisterToQueueRequest());
    }

    [Fact]
    public void Without_a_free_club_to_meet_the_registration_waits_and_the_members_are_told()
    {
        Recruit(ConquestRules.Constants.WarRequiredMemberCountForParticipation);
        _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            foreach (var id in directory.Ids.Where(id => id != _groupId).ToList())
            foreach (var member in directory.Find(id)!.Members.ToList())
                directory.Dismiss(member.AccountId);
        });
        _player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        // Kept before the clock moves, because the event must name the start that was missed and
        // `NextStart` will by then show the following one.
        var start = NextStart;
        _server.Advance(start - _server.Now);

        var told = Assert.Single(
            _player.Events<QueueNoOpponentServerEvent>(ServerEventType.QueueNoOpponentServerEvent)
        );
        Assert.Equal(start, told.DtMatchmaking.ToSystem());
        Assert.Empty(War.WarId);
        // The registration outlives the failed matchmaking, so the club stays in the queue for the
        // next start.
        Assert.Equal(_player.AccountId, _player.Model<RegistrationServerModel>().RegisterAccountId);
    }

    [Fact]
    public void Simulated_members_attack_over_time_and_both_sides_gain_points()
    {
        StartWar(strongest: true);
        var sawAttack = false;
        // Waits for points on both sides and a sighted attack, but gives up once the war has a
        // winner, so a war without fighting fails the assertions below instead of looping on.
        // `Attack` is set only while a fight plays, which is why it is sampled in short steps and
        // remembered.
        while ((Ours.Points == 0 || Theirs.Points == 0 || !sawAttack) && War.WinnerGroupId.Length == 0)
        {
            _server.Advance(TimeSpan.FromSeconds(20));
            sawAttack |= War.MapSectors.Any(sector => sector.Attack is not null);
        }

        Assert.True(sawAttack);
        Assert.True(Ours.Points > 0 && Theirs.Points > 0, $"{Ours.Points} : {Theirs.Points}");
        Assert.Contains(War.MapSectors, sector => sector.DefenderGroupId == Theirs.GroupId);
        // Each member's points are cut to whole numbers before they are added; the fractions never
        // combine into an extra point.
        Assert.Equal(Ours.Points, Ours.Members.Values.Sum(member => (int)Math.Floor(member.Points)));
    }

    [Fact]
    public void A_clubs_points_are_the_sum_of_its_members_whole_points_in_the_war_its_report_and_the_standings()
    {
        StartWar();
        // Fractions that, each rounded, come to a point more than the club's sum: 419 + 288 + 152 against 858.
        double[] scored = [419, 287.5, 151.5];
        var scorers = _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            var ours = war.Group1.GroupId == _groupId ? war.Group1 : war.Group2;
            // Nobody else fights or holds a sector, so that these are the war's only points.
            foreach (var accountId in war.Group1.Members.Keys.Concat(war.Group2.Members.Keys))
                if (accountId != _player.AccountId)
                    realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
            // Lowering the ranks keeps new fights from starting; those already playing would still
            // score when they end, so they are removed too.
            foreach (var sector in war.MapSectors)
                sector.Attack = null;
            // Any members will do, as the points are written straight into the war. Their ids are
            // returned so that the standings can be checked rider by rider.
            var chosen = ours.Members.Keys.Take(scored.Length).ToList();
            foreach (var (accountId, points) in chosen.Zip(scored))
                ours.Members[accountId].Points = points;
            return chosen;
        });
        _server.Advance(ConquestRules.WarDuration);

        Assert.NotEmpty(War.WinnerGroupId);
        Assert.Equal(419 + 287 + 151, Ours.Points);
        var report = Assert.Single(
            _player.Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest()).WarReports
        );
        Assert.Equal(Ours.Points, report.MyPoints);
        var standings = _player
            .Send<GetMyMemberRankingResult>(Kind.GetMyMemberRanking, new GetMyMemberRankingRequest())
            .MemberRanks;
        Assert.Equal(Ours.Points, standings.Sum(entry => entry.Points));
        // Checked per rider as well as in total, since errors in two entries could cancel out in
        // the sum.
        Assert.Equal(
            [419, 287, 151],
            scorers.Select(accountId => standings.Single(entry => entry.AccountId == accountId).Points)
        );
    }

    [Fact]
    public void Only_riders_who_may_write_in_the_members_chat_talk_there_during_a_war()
    {
        // Prospects come first in the club, so that they would be the first to cry out.
        Recruit(3, Rank.Prospect, strongest: true);
        StartWar(strongest: true);
        _server.Advance(ConquestRules.WarDuration);

        var lines = _player
            .Send<GroupWire.GetMemberChatHistoryResult>(
                GroupWire.ClientRequestType.GetMemberChatHistory,
                new GroupWire.GetMemberChatHistoryRequest()
            )
            .ChatMessages;
        // Without this, an empty history would pass the permission check below, which holds
        // trivially for no lines.
        Assert.NotEmpty(lines);
        _server.Run(realm =>
            Assert.All(
                lines,
                line => Assert.True(realm.Get<GroupDirectory>().PermissionsIn(_groupId, line.AccountId).MemberChat)
            )
        );
    }

    [Fact]
    public void A_won_attack_makes_the_sector_the_players_and_its_own_sector_cannot_be_attacked()
    {
        StartWar();
        Weaken(4);

        var result = Attack(4);

        // Fought at once, the fight holds the sector for as long as it plays, and the player may start no other.
        Assert.Equal(result.Battle.Role, result.Battle.Winner);
        var attack = War.MapSectors[4].Attack;
        Assert.Equal(_player.AccountId, attack?.AttackerAccountId);
        Assert.Equal(
            (_server.Now, _server.Now + ConquestRules.OwnAttackLength(result.Battle.Turns.Count)),
            (attack!.DtAttackStart.ToSystem(), attack.DtAttackEnd.ToSystem())
        );
        // The outcome is known, yet the sector stays neutral and no win is counted until the
        // attack's end time has passed.
        Assert.Empty(War.MapSectors[4].DefenderAccountId);
        Assert.Equal(0, Ours.Members[_player.AccountId].Won);
        Weaken(5);
        _player.Refused(Kind.StartBattle, new StartBattleRequest { SectorIndex = 5, Chars = { [0] = 0 } });
        _server.Run(realm =>
        {
            // The player's own attack on sector 4 is left in place, as it is the one whose ending
            // is tested; the others are dropped.
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            foreach (var other in war.MapSectors.Where(other => other.SectorIndex != 4))
                other.Attack = null;
        });
        // Goes one war step beyond the end of the fight, so that a step has run in which the
        // result is applied.
        _server.Advance(attack.DtAttackEnd.ToSystem() + ConquestRules.WarStep - _server.Now);

        var sector = War.MapSectors[4];
        Assert.Null(sector.Attack);
        Assert.Equal((_player.AccountId, _groupId), (sector.DefenderAccountId, sector.DefenderGroupId));
        // The attacking crew has become the sector's defence, at its full number.
        Assert.Equal(result.Battle.Attacker.Chars.Count, sector.Defender.BattleChars.Count);
        var mine = Ours.Members[_player.AccountId];
        Assert.Equal((1, 0), (mine.Won, mine.Lost));
        // The capture brings `ConquestPoints`; up to one point more is allowed for what holding
        // the sector has already earned in the moments since.
        Assert.InRange(mine.Points, ConquestRules.ConquestPoints, ConquestRules.ConquestPoints + 1);
        _player.Refused(
            Kind.StartBattle,
            new StartBattleRequest
            {
                SectorIndex = 4,
                Chars = { result.Battle.Attacker.Chars.Keys.ToDictionary(slot => slot, slot => 0) },
            }
        );
        // Indexes start at zero, so the sector count is the first one out of range.
        _player.Refused(Kind.AutoAssignment, new AutoAssignmentRequest { SectorIndex = ConquestRules.Sectors.Count });

        // A held sector earns its holder, and its defenders heal, while nobody else fights.
        _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            foreach (var accountId in war.Group1.Members.Keys.Concat(war.Group2.Members.Keys))
                if (accountId != _player.AccountId)
                    realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
            foreach (var sector in war.MapSectors)
                sector.Attack = null;
            // Starting from half health makes the healing measurable: each second adds
            // `DefenderHealing` as a share of `MaxHealth`, so 30 seconds should give 0.5 plus 30
            // times that share.
            foreach (var fighter in war.MapSectors[4].Defender.BattleChars.Values)
                fighter.StartHealth = fighter.EndHealth = fighter.MaxHealth / 2;
        });
        // Read after the other riders are stopped and just before the clock moves, so that the
        // difference is 30 seconds of holding and nothing else.
        var held = Ours.Members[_player.AccountId].Points;
        _server.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(
            held + 30 * ConquestRules.HoldingPointsPerSecond,
            Ours.Members[_player.AccountId].Points,
            precision: 6
        );
        Assert.All(
            War.MapSectors[4].Defender.BattleChars.Values,
            fighter =>
                Assert.Equal(
                    fighter.MaxHealth * (0.5f + 30 * ConquestRules.DefenderHealing),
                    fighter.EndHealth,
                    precision: 2
                )
        );
    }

    [Fact]
    public void A_sector_under_attack_cannot_be_attacked_and_a_late_joiner_only_watches()
    {
        StartWar();
        _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            // Plants an attack by an enemy member that lasts five minutes, well beyond the request
            // that follows. The crew is a clone, so the attacker and the defence of sector 1 do
            // not share one object.
            war.MapSectors[0].Attack = new WarServerModel.Types.WarMapSectorAttack
            {
                AttackerAccountId = war.Group2.Members.Keys.First(),
                Attacker = war.MapSectors[1].Defender.Clone(),
                DtAttackStart = realm.Clock.Now.ToWire(),
                DtAttackEnd = (realm.Clock.Now + TimeSpan.FromMinutes(5)).ToWire(),
            };
        });
        _player.Refused(Kind.StartBattle, new StartBattleRequest { SectorIndex = 0, Chars = { [0] = 0 } });

        var late = _server.NewPlayer();
        _server.Run(realm =>
        {
            realm.Get<Veterans>().Promote(late.AccountId);
            var directory = realm.Get<GroupDirectory>();
            // A rider is taken out of any club he may be in before he is admitted to another.
            directory.Dismiss(late.AccountId);
            directory.Admit(directory.Find(_groupId)!, late.AccountId, Rank.Member, realm.Clock.Now);
        });
        // Gives the running war time to take in the new member, who then appears in its member
        // list with `JoinedGroup` set.
        _server.Advance(TimeSpan.FromSeconds(5));
        Assert.True(late.Model<WarServerModel>().Group1.Members[late.AccountId].JoinedGroup);
        // Aimed at sector 2, away from the planted attack on sector 0, so that attack is not the
        // reason for the refusal.
        late.Refused(Kind.StartBattle, new StartBattleRequest { SectorIndex = 2, Chars = { [0] = 0 } });
    }

    [Fact]
    public void A_war_ends_at_its_time_with_season_points_reports_records_and_the_winners_reward()
    {
        StartWar();
        // Taken before the war ends, as the record is checked by its change: one more win and the
        // same losses.
        var before = _player
            .Send<GetOverallEntryResult>(Kind.GetOverallEntry, new GetOverallEntryRequest { GroupId = _groupId })
            .Entry;
        // The other club's riders sit it out as hangarounds, and ours lead without reaching the points to win.
        _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            // Looks the player up in `Group1` directly, so the test relies on the registering club
            // being placed there; on the other side the lookup would throw.
            war.Group1.Members[_player.AccountId].Points = 100;
            war.Group1.Members[_player.AccountId].Won = 5;
            foreach (var accountId in war.Group2.Members.Keys)
                realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
        });
        _server.Advance(ConquestRules.WarDuration);

        var war = War;
        Assert.Equal(_groupId, war.WinnerGroupId);
        Assert.Equal(war.DtStart.ToSystem() + ConquestRules.WarDuration, war.DtEnd.ToSystem());
        Assert.All(war.MapSectors, sector => Assert.Null(sector.Attack));
        var rules = ConquestRules.SeasonPoints;
        // The expected value comes from the same rule functions the server has, so this proves
        // that each side got the rule for its result, not the numbers in the rules. The theory at
        // the end pins some of those for losers.
        Assert.Equal(Wars.HofPoints(rules.WinnerRule, Wars.Conquests(Ours)), Ours.HofPoints);
        Assert.Equal(Wars.HofPoints(rules.LoserRule, Wars.Conquests(Theirs)), Theirs.HofPoints);

        var report = Assert.Single(
            _player.Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest()).WarReports
        );
        Assert.Equal(
            (true, Ours.Points, Ours.HofPoints, Theirs.GroupId, Theirs.Points),
            (report.Won, report.MyPoints, report.MyHofPoints, report.OpponentGroupId, report.OpponentPoints)
        );
        var after = _player
            .Send<GetOverallEntryResult>(Kind.GetOverallEntry, new GetOverallEntryRequest { GroupId = _groupId })
            .Entry;
        Assert.Equal((before.Won + 1, before.Lost), (after.Won, after.Lost));

        Assert.Equal(ConquestRules.WarReward, _player.Model<RewardServerModel>().WarGroupReward);
        // Read before the claim, so that the wallet can be compared with it. Only the coins of the
        // member reward are checked, and a second claim must fail.
        var coins = _player.Model<PaymentWire.WalletServerModel>().Coins;
        var claimed = _player.Send<ClaimWarRewardResult>(Kind.ClaimWarReward, new ClaimWarRewardRequest());
        Assert.Equal(ConquestRules.WarReward, claimed.WarReward);
        Assert.Equal(
            coins + ConquestRules.WarReward.MemberReward.Coins,
            _player.Model<PaymentWire.WalletServerModel>().Coins
        );
        _player.Refused(Kind.ClaimWarReward, new ClaimWarRewardRequest());
        _player.Refused(Kind.StartBattle, new StartBattleRequest { SectorIndex = 0, Chars = { [0] = 0 } });
        // Over, the club may queue again.
        _player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
    }

    [Fact]
    public void A_players_fight_still_playing_when_the_war_runs_out_counts()
    {
        StartWar();
        // The other club sits it out, so that the war runs to its end however its riders would have fought.
        _server.Run(realm =>
        {
            foreach (var accountId in Theirs.Members.Keys)
                realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
        });
        // Leaves ten seconds of war. The fight starts inside them, and the later 15 seconds carry
        // the clock five past the end.
        _server.Advance(ConquestRules.WarDuration - TimeSpan.FromSeconds(10));
        Weaken(3);
        // A rider of the player's own club may be attacking sector 3 already, and a sector under
        // attack refuses another.
        _server.Run(realm =>
            realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId).MapSectors[3].Attack = null
        );

        Attack(3);
        _server.Advance(TimeSpan.FromSeconds(15));

        Assert.NotEmpty(War.WinnerGroupId);
        Assert.Equal(
            (_player.AccountId, 1),
            (War.MapSectors[3].DefenderAccountId, Ours.Members[_player.AccountId].Won)
        );
        // Once the war is over, no stored battle is left behind in the fights table.
        Assert.Empty(_server.Run(realm => realm.Store.Table<BattleWire.Battle>("conquest.fights").Keys));
    }

    [Fact]
    public void A_war_ends_early_when_a_club_reaches_the_points_to_win()
    {
        StartWar();
        _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            // One member holding the whole winning total is enough, as the club's points are the
            // sum over its members. `Group2` is the opposing side here, which the check on the
            // winner confirms.
            war.Group2.Members.Values.First().Points = ConquestRules.PointsToWin;
        });
        _server.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(Theirs.GroupId, War.WinnerGroupId);
        // `DtEnd` gives the actual end of the war, which lies before its full duration when the
        // points decide it.
        Assert.True(War.DtEnd.ToSystem() < War.DtStart.ToSystem() + ConquestRules.WarDuration);
        Assert.Null(_player.Model<RewardServerModel>().WarGroupReward);
        _player.Refused(Kind.ClaimWarReward, new ClaimWarRewardRequest());
        Assert.False(
            Assert
                .Single(
                    _player.Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest()).WarReports
                )
                .Won
        );
    }

    [Fact]
    public void A_founder_in_his_first_week_wins_some_of_his_own_attacks_on_neutral_sectors_whoever_has_joined()
    {
        // A rider a few missions in founds a club, and the strongest riders without one walk in.
        var founder = _server.NewPlayer();
        var clubId = _server.Run(realm =>
        {
            realm.Get<Newcomers>().Promote(founder.AccountId);
            var directory = realm.Get<GroupDirectory>();
            directory.Dismiss(founder.AccountId);
            var club = directory.Found(founder.AccountId, "Fresh Riders", new GroupWire.GroupLogo(), realm.Clock.Now);
            return club.GroupId;
        });
        _server.Advance(TimeSpan.FromMinutes(10));
        _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var club = directory.Find(clubId)!;
            // `Reverse` reads the whole filtered sequence before it yields the first rider, so
            // admitting riders inside the loop does not disturb the filter.
            foreach (
                var rider in realm
                    .Get<SimulatedPlayers>()
                    .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                    .Reverse()
                    .Take(5)
            )
                directory.Admit(club, rider.AccountId, Rank.Member, realm.Clock.Now);
        });
        var levels = _server.Run(realm =>
            realm
                .Get<Brask.Server.Characters.Crews>()
                .Revealed(founder.AccountId)
                .Select(member => member.Level)
                .ToList()
        );
        // The founder still has the crew of a newcomer, so any win below is owed to that crew and
        // not to the strong riders who joined.
        Assert.Equal(Newcomers.CrewLevels, levels);
        _server.Advance(TimeSpan.FromDays(1));
        founder.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        _server.Advance(founder.Model<QueueServerModel>().DtNextStart.ToSystem() - _server.Now);
        var war = founder.Model<WarServerModel>();
        Assert.NotEmpty(war.WarId);
        // Neutral crews stay within levels 1 to 4 although the club now has some of the strongest
        // riders.
        Assert.All(
            war.MapSectors,
            sector => Assert.All(sector.Defender.BattleChars.Values, enemy => Assert.InRange(enemy.Level, 1, 4))
        );

        // He attacks neutral sectors as long as he has the riders for it, five times at most.
        var fights = new List<BattleWire.Battle>();
        while (fights.Count < 5 && founder.Model<WarServerModel>().WinnerGroupId.Length == 0)
        {
            // The panel shows each crew: he picks the smallest.
            var target = founder
                .Model<WarServerModel>()
                .MapSectors.Where(sector => sector.DefenderAccountId.Length == 0 && sector.Attack is null)
                .MinBy(sector => sector.Defender.BattleChars.Count);
            if (target is null)
                break;
            var lineUp = founder
                .Send<AutoAssignmentResult>(
                    Kind.AutoAssignment,
                    new AutoAssignmentRequest { SectorIndex = target.SectorIndex }
                )
                .Positions;
            // Those who hold a sector he took stay there.
            if (lineUp.Count < ConquestRules.Defenders)
                break;
            var battle = founder
                .Send<StartBattleResult>(
                    Kind.StartBattle,
                    new StartBattleRequest { SectorIndex = target.SectorIndex, Chars = { lineUp } }
                )
                .Battle;
            fights.Add(battle);
            // Lets the fight play out and one war step pass, since the player may not start
            // another while his own is still running.
            _server.Advance(ConquestRules.OwnAttackLength(battle.Turns.Count) + ConquestRules.WarStep);
        }

        Assert.Contains(fights, battle => battle.Winner == battle.Role);
        // Asks the war as well as the battles: a won fight must also have been credited to the
        // founder. `is var played` always matches and only gives the war a name inside the
        // expression.
        Assert.True(
            _server.Run(realm =>
                realm.Store.Table<WarServerModel>("conquest.wars").Get(clubId) is var played
                && (played.Group1.GroupId == clubId ? played.Group1 : played.Group2).Members[founder.AccountId].Won > 0
            )
        );
    }

    [Fact]
    public void The_lesson_that_sends_a_rider_home_to_train_waits_for_the_end_of_his_clubs_war()
    {
        StartWar();
        _server.Run(realm =>
        {
            // Sets up both conditions at once: the lesson is waiting, and the avatar has
            // experience enough to be trained.
            realm.Store.AccountTable<TutorialWire.StepsServerModel>("tutorial.steps").Get(_player.AccountId).Steps[
                (int)TutorialWire.StepType.ContextFirstTrainable
            ] = TutorialWire.StepStatus.Pending;
            var avatar = realm.Get<Brask.Server.Characters.Crews>().RequireAvatar(_player.AccountId);
            avatar.Xp = 1_000_000;
        });
        // Reads the model anew on each call, so it can be asked both during the war and after it.
        TutorialWire.StepStatus Lesson() =>
            _player.Model<TutorialWire.StepsServerModel>().Steps[(int)TutorialWire.StepType.ContextFirstTrainable];

        _server.Advance(TimeSpan.FromSeconds(30));
        // The line-up is not used. The request gives the server an occasion to start the lesson
        // during the war, and the next line shows that it did not.
        _player.Send<AutoAssignmentResult>(Kind.AutoAssignment, new AutoAssignmentRequest { SectorIndex = 0 });
        Assert.Equal(TutorialWire.StepStatus.Pending, Lesson());

        _server.Advance(ConquestRules.WarDuration);
        _player.Send(Kind.GetMyWarReports, new GetMyWarReportsRequest());
        Assert.NotEmpty(War.WinnerGroupId);
        Assert.Equal(TutorialWire.StepStatus.Active, Lesson());
    }

    /// <summary>
    /// The cases find the steps of the rule: 1 and 4 conquests both give 2 points while 5 gives 4,
    /// so a step lies exactly at 5, and counts between steps keep the value of the one below. No
    /// conquests give nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 2)]
    [InlineData(1, 2)]
    [InlineData(5, 4)]
    [InlineData(12, 6)]
    public void A_losers_season_points_follow_the_last_rule_reached(int conquests, int points) =>
        Assert.Equal(points, Wars.HofPoints(ConquestRules.SeasonPoints.LoserRule, conquests));
}
