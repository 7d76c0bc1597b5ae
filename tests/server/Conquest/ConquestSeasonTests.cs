/*
 * Checks the conquest season of clubs: rankings, member scores, wars lists, records over all
 * seasons, and the hall of fame with its prize. The constructor founds a club for the player and
 * fills it with simulated riders, so WinAWar can queue it, fix the score on the server and let the
 * war run out. Other tests move the player into simulated clubs and compare what different
 * requests say about the same wars. Time passes only through Advance, so tests step to moments
 * just before or after a season's end. State without a request of its own is read or edited
 * through Run, directly on the server's tables and services.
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

/// <summary>A club's conquest season: its rankings, the hall of fame at the end with its prize, and what was seen.</summary>
public sealed class ConquestSeasonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// world, club and clock, and Dispose ends that world.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly TestClient _player;
    private readonly string _groupId;

    public ConquestSeasonTests()
    {
        _player = _server.NewPlayer();
        _groupId = _server.FoundVeteranClub(
            _player,
            (realm, directory, group) =>
            {
                // An empty group id means that a rider is in no club, so nobody is drawn away from
                // another club. The number taken is what a club needs to take part in a war; the
                // founder comes on top.
                foreach (
                    var rider in realm
                        .Get<SimulatedPlayers>()
                        .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                        .Take(ConquestRules.Constants.WarRequiredMemberCountForParticipation)
                )
                    directory.Admit(group, rider.AccountId, Rank.Member, realm.Clock.Now);
            }
        );
    }

    public void Dispose() => _server.Dispose();

    private RewardServerModel Rewards => _player.Model<RewardServerModel>();

    // A whole war, won with a lead that no simulated club holds in the season.
    private void WinAWar()
    {
        _player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        // The war starts at a fixed time, so the clock moves by exactly what is left until then.
        // Before that moment there is no war of this club to edit.
        _server.Advance(_player.Model<QueueServerModel>().DtNextStart.ToSystem() - _server.Now);
        _server.Run(realm =>
        {
            // The war is found under the club's own id. The club may be on either side of it,
            // which is why both sides are told apart by id below.
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            var ours = war.Group1.GroupId == _groupId ? war.Group1 : war.Group2;
            var theirs = war.Group1.GroupId == _groupId ? war.Group2 : war.Group1;
            (ours.Members[_player.AccountId].Points, ours.Members[_player.AccountId].Won) = (100, 5);
            // A rank decides whether a member may take part in wars, so the opponents are demoted
            // while the score stands at 100 points for the player.
            foreach (var accountId in theirs.Members.Keys)
                realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
        });
        _server.Advance(ConquestRules.WarDuration);
        // Stops here if the war wasn't won, as the tests that call this method count on a record
        // of one win.
        Assert.Equal(_groupId, _player.Model<WarServerModel>().WinnerGroupId);
    }

    [Fact]
    public void A_war_counts_in_the_season_rankings_of_clubs_and_members()
    {
        var season = _player.Model<SeasonServerModel>().CurrentSeason.SeasonId;
        WinAWar();
        // The war can still be read from its table after it has ended. Its HofPoints are what the
        // season ranking must credit to the club, as distinct from the points scored in the
        // fights.
        var hofPoints = _server.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            return (war.Group1.GroupId == _groupId ? war.Group1 : war.Group2).HofPoints;
        });

        var around = _player
            .Send<GetMySeasonRankingResult>(Kind.GetMySeasonRanking, new GetMySeasonRankingRequest { Surrounding = 2 })
            .Ranks;
        var own = Assert.Single(around, entry => entry.GroupId == _groupId);
        // One win, no loss and the war's HofPoints: the new club brings nothing else into the
        // season.
        Assert.Equal((1, 0, hofPoints), (own.Won, own.Lost, own.Points));
        // Two on each side where there is room, in order.
        Assert.InRange(around.Count, 3, 5);
        // The ranks must run on without a gap from wherever the window starts, for instance 4, 5,
        // 6, 7, 8 around rank 6.
        Assert.Equal(Enumerable.Range(around[0].Rank, around.Count), around.Select(entry => entry.Rank));
        var rank = _player
            .Send<GetSeasonRankResult>(Kind.GetSeasonRank, new GetSeasonRankRequest { GroupId = _groupId })
            .Rank;
        Assert.Equal(own.Rank, rank);
        // Ranks start at 0, so a club at rank 3 is the last row of a page of 4. That is why the
        // limit is the rank plus one and the club is expected at the end.
        var top = _player
            .Send<GetSeasonRankingResult>(Kind.GetSeasonRanking, new GetSeasonRankingRequest { Limit = rank + 1 })
            .Ranks;
        Assert.Equal(_groupId, top[^1].GroupId);
        // Pairs each row with the one after it, so a single club placed below one with fewer
        // points fails the check.
        Assert.True(top.Zip(top.Skip(1)).All(pair => pair.First.Points >= pair.Second.Points));
        _player.Refused(Kind.GetSeasonRanking, new GetSeasonRankingRequest { Limit = 0 });

        var members = _player
            .Send<GetMyMemberRankingResult>(Kind.GetMyMemberRanking, new GetMyMemberRankingRequest())
            .MemberRanks;
        var mine = members.First();
        // The 100 points set in WinAWar put the player at rank 0 among the members, with one war
        // to his name.
        Assert.Equal((_player.AccountId, 0, 1, 100), (mine.AccountId, mine.Rank, mine.Wars, mine.Points));
        // A club that doesn't exist gets rank -1 rather than a refusal, whereas a limit of 0 is
        // refused.
        Assert.Equal(
            -1,
            _player.Send<GetSeasonRankResult>(Kind.GetSeasonRank, new GetSeasonRankRequest { GroupId = "gone" }).Rank
        );
        Assert.NotEmpty(season);
    }

    [Fact]
    public void Only_who_was_on_the_roll_and_stayed_or_fought_counts_a_war()
    {
        // The war is put together by hand and handed straight to the standings, so each way of
        // joining and leaving can be tried without playing it out.
        var ours = new WarServerModel.Types.WarGroup { GroupId = "ours" };
        // One member for each case: there from start to end, joined during the war, left without a
        // fight, and left after winning one fight.
        foreach (
            var (accountId, joined, left, won, points) in new[]
            {
                ("stayed", false, false, 0, 0.0),
                ("joined-late", true, false, 0, 0.0),
                ("left-idle", false, true, 0, 0.0),
                ("left-after-a-fight", false, true, 1, 40.0),
            }
        )
            ours.Members[accountId] = new WarServerModel.Types.WarMember
            {
                AccountId = accountId,
                JoinedGroup = joined,
                LeftGroup = left,
                Won = won,
                Points = points,
            };
        var war = new WarServerModel
        {
            SeasonId = "s1",
            Group1 = ours,
            Group2 = new WarServerModel.Types.WarGroup { GroupId = "theirs" },
            WinnerGroupId = "ours",
        };

        // The standings are asked for season "s1", the id the war carries, since a war is counted
        // under its season. The dates are only fillers here.
        var rows = _server.Run(realm =>
        {
            var standings = realm.Get<SeasonStandings>();
            standings.RecordWar(war);
            return standings
                .Members(new SeasonDates(1, "s1", DateTime.MinValue, DateTime.MinValue), "ours")
                .ToDictionary(row => row.AccountId, row => (row.Wars, row.Battles));
        });

        // Staying is enough even without a battle, and leaving is forgiven after a fight. Whoever
        // joined late or left idle gets no row at all, not a row of zeros.
        Assert.Equal(new Dictionary<string, (int, int)> { ["stayed"] = (1, 0), ["left-after-a-fight"] = (1, 1) }, rows);
    }

    // The club page and the leaderboard show a club's record over all seasons, the conquest page its season: every
    // club, the simulated ones and the player's after a war, must tell the same story on all three.
    [Fact]
    public void Every_club_has_the_same_record_on_its_page_and_the_leaderboard_and_no_fewer_wars_than_in_its_season()
    {
        WinAWar();
        // Has to be larger than the number of clubs, or the two lists would be cut off and the
        // lookup by club id below could fail.
        const int All = 10_000;
        var board = _player
            .Send<GetOverallRankingResult>(Kind.GetOverallRanking, new GetOverallRankingRequest { Limit = All })
            .Ranks;
        var season = _player
            .Send<GetSeasonRankingResult>(Kind.GetSeasonRanking, new GetSeasonRankingRequest { Limit = All })
            .Ranks.ToDictionary(entry => entry.GroupId);
        // Both lists must hold the same number of clubs, including those that have not fought.
        Assert.Equal(season.Count, board.Count);

        foreach (var row in board)
        {
            var page = _player
                .Send<GetOverallEntryResult>(Kind.GetOverallEntry, new GetOverallEntryRequest { GroupId = row.GroupId })
                .Entry;
            // The page and the leaderboard are separate requests, so rank, wins and losses are
            // compared for each club.
            Assert.Equal((row.Rank, row.Won, row.Lost), (page.Rank, page.Won, page.Lost));
            var inSeason = season[row.GroupId];
            // The season is a part of the whole record: a club with 3 wins in the season and 2 in
            // all would have lost a war somewhere.
            Assert.True(
                inSeason.Won <= row.Won && inSeason.Lost <= row.Lost,
                $"{row.GroupId}: {inSeason.Won}-{inSeason.Lost} in the season, {row.Won}-{row.Lost} in all"
            );
            // Points come from wars alone, so a club with points must have at least one win or
            // loss.
            Assert.True(
                inSeason.Points == 0 || inSeason.Won + inSeason.Lost > 0,
                $"{row.GroupId} scored without a war"
            );
        }
        Assert.Equal((1, 0), (season[_groupId].Won, season[_groupId].Lost));
        Assert.Contains(board, row => row.GroupId == _groupId && row.Won >= 1);
    }

    // A club that a player founded keeps the wars it fought when a simulated rider takes it over, whether its founding
    // was written down as it happened or is known only from an older world's histories.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_players_club_keeps_the_wars_it_fought_once_a_simulated_rider_leads_it(bool savedBefore)
    {
        // The world is kept on disk because one of the two cases restarts the server and has to
        // find it again.
        using var server = new TestServer(onDisk: true);
        var player = server.NewPlayer();
        var groupId = server.FoundVeteranClub(
            player,
            (realm, directory, group) =>
            {
                // Reverse has to read the whole filtered list before it gives out the first rider,
                // so the members come from the end of the list and the filter is done before
                // anybody is admitted.
                foreach (
                    var rider in realm
                        .Get<SimulatedPlayers>()
                        .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                        .Reverse()
                        .Take(ConquestRules.Constants.WarRequiredMemberCountForParticipation)
                )
                    directory.Admit(group, rider.AccountId, Rank.Member, realm.Clock.Now);
            }
        );
        // Makes the world look like one in which the founding was never written down: the club's
        // row is deleted and the server restarted, so it has to work out from the histories that a
        // player founded the club.
        if (savedBefore)
        {
            server.Run(realm =>
                realm.Store.Table<Brask.Server.Groups.PlayersGroup>("group.players-groups").Delete(groupId)
            );
            server.Restart();
            // The restart cuts the connection, so the client has to connect again before it can
            // send anything.
            player.Reconnect();
        }
        player.Send(Kind.RegisterToQueue, new RegisterToQueueRequest());
        server.Advance(player.Model<QueueServerModel>().DtNextStart.ToSystem() - server.Now);
        server.Run(realm =>
        {
            // The same steps as in WinAWar, done on this test's own server: the player's side gets
            // a fixed lead and the opponents lose their rank.
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(groupId);
            var (ours, theirs) = war.Group1.GroupId == groupId ? (war.Group1, war.Group2) : (war.Group2, war.Group1);
            (ours.Members[player.AccountId].Points, ours.Members[player.AccountId].Won) = (100, 5);
            foreach (var accountId in theirs.Members.Keys)
                realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
        });
        server.Advance(ConquestRules.WarDuration);

        (int Won, int Lost, int SeasonWon, int SeasonLost) Record(TestClient reader)
        {
            var entry = reader
                .Send<GetOverallEntryResult>(Kind.GetOverallEntry, new GetOverallEntryRequest { GroupId = groupId })
                .Entry;
            var season = reader
                .Send<GetSeasonRankingResult>(Kind.GetSeasonRanking, new GetSeasonRankingRequest { Limit = 10_000 })
                .Ranks.Single(row => row.GroupId == groupId);
            return (entry.Won, entry.Lost, season.Won, season.Lost);
        }
        var before = Record(player);
        Assert.Equal((1, 0, 1, 0), before);

        // He leaves, the next in rank takes over, and a day of the season passes, in which simulated clubs fight.
        server.Run(realm => realm.Get<GroupDirectory>().Dismiss(player.AccountId));
        server.Advance(TimeSpan.FromDays(1));
        // Confirms that the club is now led by a simulated rider. Without that, the comparison
        // below would say nothing about the takeover.
        Assert.NotNull(
            server.Run(realm =>
                realm
                    .Get<SimulatedPlayers>()
                    .Find(
                        realm
                            .Get<GroupDirectory>()
                            .Find(groupId)!
                            .Members.Single(member => member.Rank == Rank.President)
                            .AccountId
                    )
            )
        );
        // The record must still be 1-0 in both places. A club treated as simulated from here on
        // could be given made-up wars, or lose the real one.
        Assert.Equal(before, Record(player));

        // A rider who joins it sees the one war on its list, and the members who fought it.
        server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            directory.Admit(directory.Find(groupId)!, player.AccountId, Rank.Hangaround, realm.Clock.Now);
        });
        Assert.Single(
            player.Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest()).WarReports
        );
        // The player is exempt because he left and came back; the others who are listed must have
        // exactly the one war.
        Assert.All(
            player.Send<GetMyMemberRankingResult>(Kind.GetMyMemberRanking, new GetMyMemberRankingRequest()).MemberRanks,
            entry => Assert.True(entry.AccountId == player.AccountId || entry.Wars == 1, "a war it never fought")
        );
    }

    // A newcomer who joins a simulated club sees the wars that its season standing counts, on the wars list: as many
    // won and lost, worth its points between them, and the same wars again later, with the newer ones on top; the
    // season's end keeps them.
    [Fact]
    public void A_simulated_clubs_season_standing_is_the_sum_of_the_wars_on_its_list()
    {
        var club = JoinTheSeasonsBestSimulatedClub();
        var seasonModel = _player.Model<SeasonServerModel>().CurrentSeason;

        (SeasonRankingEntry Standing, List<WarReport> Reports) Look()
        {
            // With Surrounding left at 0 the window holds the player's club alone, which Single
            // relies on.
            var standing = _player
                .Send<GetMySeasonRankingResult>(Kind.GetMySeasonRanking, new GetMySeasonRankingRequest())
                .Ranks.Single();
            // The list goes on with the wars of the seasons before, which the season does not count.
            var reports = _player
                .Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest())
                .WarReports.TakeWhile(report => report.DtEnd.ToSystem() >= seasonModel.DtStart.ToSystem())
                .ToList();
            Assert.Equal(club, standing.GroupId);
            // The season's points are the sum of MyHofPoints. MyPoints, the score of the fights,
            // decides only who won.
            Assert.Equal(
                (standing.Won, standing.Lost, standing.Points),
                (reports.Count(r => r.Won), reports.Count(r => !r.Won), reports.Sum(r => r.MyHofPoints))
            );
            Assert.All(
                reports,
                report =>
                {
                    Assert.InRange(report.DtEnd.ToSystem(), seasonModel.DtStart.ToSystem(), _server.Now);
                    Assert.NotEqual("", report.OpponentGroupId);
                    Assert.NotEqual(club, report.OpponentGroupId);
                    // The comparison binds tighter than the equality, so this reads as Won ==
                    // (MyPoints > OpponentPoints). A war at 40 to 40 would have to be a loss.
                    Assert.True(report.Won == report.MyPoints > report.OpponentPoints, "the winner has more points");
                }
            );
            Assert.Equal(reports.OrderByDescending(report => report.DtEnd.ToSystem()), reports);
            return (standing, reports);
        }

        var (early, earlyReports) = Look();
        Assert.True(early.Won + early.Lost > 0, "the best simulated club has fought by now");
        _server.Advance(TimeSpan.FromDays(1));
        var (_, laterReports) = Look();
        // New wars go on top, so the older list must be the tail of the later one: with 5 wars
        // before and 7 now, the first 2 are skipped and the other 5 must be equal.
        Assert.Equal(earlyReports, laterReports.Skip(laterReports.Count - earlyReports.Count));
        // One minute past the end, so that the season's close has been carried out before the list
        // is looked at again.
        _server.Advance(seasonModel.DtEnd.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));
        var (ended, endedReports) = Look();
        // Wars may be added between the last look and the end of the season, but none may vanish
        // when it closes.
        Assert.True(ended.Won + ended.Lost >= laterReports.Count);
        Assert.Equal(laterReports, endedReports.Skip(endedReports.Count - laterReports.Count));
    }

    // The members of a simulated club fought its wars: between them they scored the points that the club's wars list
    // gives it, and the newcomer, who came after, fought none of them.
    [Fact]
    public void A_simulated_clubs_members_scored_the_points_of_its_seasons_wars()
    {
        var club = JoinTheSeasonsBestSimulatedClub();
        var seasonStart = _player.Model<SeasonServerModel>().CurrentSeason.DtStart.ToSystem();
        // Adds up MyPoints, the score of the fights, and not MyHofPoints, since the members'
        // points are measured in the former.
        var warPoints = _player
            .Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest())
            .WarReports.Where(report => report.DtEnd.ToSystem() >= seasonStart)
            .Sum(report => report.MyPoints);
        var members = _player
            .Send<GetMyMemberRankingResult>(Kind.GetMyMemberRanking, new GetMyMemberRankingRequest())
            .MemberRanks.ToList();

        Assert.True(warPoints > 0, "the best simulated club has fought by now");
        // No point may be lost or invented when a war's score is shared out: what the members have
        // between them equals what the club scored in its wars this season.
        Assert.Equal(warPoints, members.Sum(member => member.Points));
        Assert.Contains(members, member => member.Battles > 0);
        // The player is in the club now but has no row, because the wars were fought before he
        // came.
        Assert.DoesNotContain(members, member => member.AccountId == _player.AccountId);
        Assert.Equal(members.OrderByDescending(member => member.Points), members);
        Assert.Equal(Enumerable.Range(0, members.Count), members.Select(member => member.Rank));
        _server.Run(realm =>
            Assert.All(
                members,
                member =>
                {
                    var directory = realm.Get<GroupDirectory>();
                    Assert.Equal(club, directory.GroupIdOf(member.AccountId));
                    var rank = directory.Find(club)!.Members.Single(entry => entry.AccountId == member.AccountId).Rank;
                    // Those credited with a war must still be in the club and hold a rank that is
                    // allowed to fight. A hangaround with points would mean that the score went to
                    // the wrong people.
                    Assert.True(ConquestRules.PermissionsOf(rank).CanParticipateInWar, $"a {rank} who fought");
                }
            )
        );
    }

    // A newcomer who joins a club that fought before the world began sees those wars on its list as well: the list holds
    // as many wars as the club's record over all seasons, up to the number kept, and never more won or lost than it.
    [Fact]
    public void A_clubs_wars_list_holds_the_wars_that_its_record_over_all_seasons_counts() =>
        WarsListsHoldTheirRecords(_server, _player, _groupId);

    // A world saved before the wars lists held a club's past gets them filled when it opens, without losing a war that
    // the list had already.
    [Fact]
    public void A_world_saved_without_the_clubs_past_on_their_wars_lists_gets_it_when_opened()
    {
        using var server = new TestServer(onDisk: true);
        var player = server.NewPlayer();
        // Brings the wars lists into the older state: all but one club lose theirs, and the one
        // left keeps only its newest war. The edits are made directly on the object that Get
        // returns.
        var (club, kept) = server.Run(realm =>
        {
            var reports = realm.Store.Table<GetMyWarReportsResult>("conquest.reports");
            var clubs = reports.Keys.Order(StringComparer.Ordinal).ToList();
            foreach (var id in clubs.Skip(1))
                reports.Delete(id);
            var first = reports.Get(clubs[0]);
            while (first.WarReports.Count > 1)
                first.WarReports.RemoveAt(first.WarReports.Count - 1);
            // The copy is independent of the table, so it still shows the war as it was once the
            // restart has filled the list up.
            return (clubs[0], first.WarReports[0].Clone());
        });
        // The lists are filled when a world is opened, so nothing would happen to them without the
        // restart.
        server.Restart();
        player.Reconnect();
        // An empty id matches no club, so none is left out here.
        WarsListsHoldTheirRecords(server, player, "");
        // The war that was kept must still be on top and unchanged: the past is added beneath it,
        // neither replacing nor doubling it.
        Assert.Equal(
            kept,
            server.Run(realm => realm.Store.Table<GetMyWarReportsResult>("conquest.reports").Get(club).WarReports[0])
        );
    }

    /// <summary>
    /// Puts the player into six clubs in turn and compares each club's wars list with its record
    /// over all seasons. The club in the last argument is passed over.
    /// </summary>
    private static void WarsListsHoldTheirRecords(TestServer server, TestClient player, string except)
    {
        // Sorting by ordinal value makes the choice of six clubs the same whenever the ids are the
        // same.
        var clubs = server.Run(realm =>
            realm.Get<GroupDirectory>().Ids.Where(id => id != except).Order(StringComparer.Ordinal).Take(6).ToList()
        );
        var seasonStart = player.Model<SeasonServerModel>().CurrentSeason.DtStart.ToSystem();
        foreach (var club in clubs)
        {
            server.Run(realm =>
            {
                var directory = realm.Get<GroupDirectory>();
                // The player has to leave the last club before joining the next. GetMyWarReports
                // names no club and answers for the one he is in, so this move selects whose list
                // is read.
                directory.Dismiss(player.AccountId);
                directory.Admit(directory.Find(club)!, player.AccountId, Rank.Hangaround, realm.Clock.Now);
            });
            var record = player
                .Send<GetOverallEntryResult>(Kind.GetOverallEntry, new GetOverallEntryRequest { GroupId = club })
                .Entry;
            var reports = player
                .Send<GetMyWarReportsResult>(Kind.GetMyWarReports, new GetMyWarReportsRequest())
                .WarReports.ToList();
            // A record of 3 wins and 2 losses asks for 5 reports, unless fewer are kept. Past that
            // limit the older wars are missing from the list but still count in the record.
            Assert.Equal(Math.Min(record.Won + record.Lost, ConquestRules.ReportsKept), reports.Count);
            // Wins and losses are bounded separately, since the total alone would let a win pass
            // for a loss.
            Assert.True(reports.Count(report => report.Won) <= record.Won, $"{club}: more wins listed than won");
            Assert.True(reports.Count(report => !report.Won) <= record.Lost, $"{club}: more losses listed than lost");
            Assert.Equal(reports.OrderByDescending(report => report.DtEnd.ToSystem()), reports);
            // Wars from before the running season need a real opponent and a score that fits the
            // result as well.
            Assert.All(
                reports.Where(report => report.DtEnd.ToSystem() < seasonStart),
                report =>
                {
                    Assert.NotEqual("", report.OpponentGroupId);
                    Assert.NotEqual(club, report.OpponentGroupId);
                    Assert.True(report.Won == report.MyPoints > report.OpponentPoints, "the winner has more points");
                }
            );
        }
    }

    // The simulated clubs' season counts in their record while it runs; once it has ended it must stay there, through
    // the break and into the next season, which adds its own.
    [Fact]
    public void No_clubs_record_over_all_seasons_shrinks_when_its_season_ends_or_the_next_starts()
    {
        var season = _player.Model<SeasonServerModel>().CurrentSeason;
        var running = Records();
        // Steps one minute into the break after the season, when its wars have to come from the
        // stored record.
        _server.Advance(season.DtEnd.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));
        var ended = Records();
        var next = _player.Model<SeasonServerModel>().NextSeason;
        // The second step leads one minute into the next season, whose own wars must be added to
        // the old record and not take its place.
        _server.Advance(next.DtStart.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));
        var started = Records();

        // Wins and losses are compared one by one, so a loss turned into a win doesn't go
        // unnoticed. A club that dropped out of the ranking fails the lookup.
        Assert.All(
            running,
            pair => Assert.True(ended[pair.Key].Won >= pair.Value.Won && ended[pair.Key].Lost >= pair.Value.Lost)
        );
        Assert.All(
            running,
            pair => Assert.True(started[pair.Key].Won >= pair.Value.Won && started[pair.Key].Lost >= pair.Value.Lost)
        );
        // At least one record has to have changed, or the test would also pass with records that
        // stand still.
        Assert.Contains(running, pair => started[pair.Key] != pair.Value);
    }

    // A simulated club's last war of a season ends well before the season does; the season's end then moves its wars
    // into the stored record, which must neither lose nor count them twice.
    [Fact]
    public void The_seasons_end_leaves_every_clubs_record_over_all_seasons_as_it_stood_at_the_end()
    {
        var season = _player.Model<SeasonServerModel>().CurrentSeason;
        // One minute before the end the last wars are over, so whatever changes in the next two
        // minutes comes from closing the season.
        _server.Advance(season.DtEnd.ToSystem() - _server.Now - TimeSpan.FromMinutes(1));
        var last = Records();
        _server.Advance(TimeSpan.FromMinutes(2));
        // Makes sure that the season has really ended; otherwise the two records would be equal
        // for the wrong reason.
        Assert.NotEqual(SeasonStatus.Active, _player.Model<SeasonServerModel>().CurrentSeason.Status);
        // Must be equal and not merely no smaller: a war counted both as part of the season and in
        // the stored record would show up as one too many.
        Assert.Equal(last, Records());
    }

    /// <summary>
    /// Wins and losses by club id, so that records taken at different times can be compared
    /// whatever the clubs' ranks are by then.
    /// </summary>
    private Dictionary<string, (int Won, int Lost)> Records() =>
        _player
            .Send<GetOverallRankingResult>(Kind.GetOverallRanking, new GetOverallRankingRequest { Limit = 10_000 })
            .Ranks.ToDictionary(entry => entry.GroupId, entry => (entry.Won, entry.Lost));

    [Fact]
    public void A_rider_without_a_club_has_empty_rankings()
    {
        // Takes the player out of the club the constructor founded. The three requests that look
        // for his own club must then answer with an empty list and not with a refusal.
        _server.Run(realm => realm.Get<GroupDirectory>().Dismiss(_player.AccountId));
        Assert.Empty(
            _player
                .Send<GetMySeasonRankingResult>(
                    Kind.GetMySeasonRanking,
                    new GetMySeasonRankingRequest { Surrounding = 25 }
                )
                .Ranks
        );
        Assert.Empty(
            _player.Send<GetMyMemberRankingResult>(Kind.GetMyMemberRanking, new GetMyMemberRankingRequest()).MemberRanks
        );
        Assert.Empty(
            _player
                .Send<GetMyOverallRankingResult>(
                    Kind.GetMyOverallRanking,
                    new GetMyOverallRankingRequest { Surrounding = 25 }
                )
                .Ranks
        );
    }

    // A newcomer in a simulated club that the hall of fame lists among the first places is shown the hall and gets the
    // place's prize, as the club's wars on its list and in its standing are the ones that put it there.
    [Fact]
    public void A_member_of_a_simulated_club_in_the_hall_of_fame_is_shown_it_and_gets_its_places_prize()
    {
        var season = _player.Model<SeasonServerModel>().CurrentSeason;
        // Joining so shortly before the end makes it likely that the club in the lead is still
        // among the first places when the season closes.
        _server.Advance(season.DtEnd.ToSystem() - _server.Now - TimeSpan.FromMinutes(1));
        var club = JoinTheSeasonsBestSimulatedClub();
        // Marks the hall as seen beforehand, so that the flags found unset later must have been
        // reset by the season's end.
        _player.Send(Kind.MarkHofSeen, new MarkHofSeenRequest());

        _server.Advance(TimeSpan.FromMinutes(2));

        var hall = _player
            .Send<GetSeasonHofResult>(Kind.GetSeasonHof, new GetSeasonHofRequest { SeasonId = season.SeasonId })
            .Hof.ToList();
        var place = hall.FindIndex(entry => entry.GroupId == club);
        // FindIndex gives -1 for a club that isn't in the hall, which this range rules out. It
        // also makes sure that the place has a prize.
        Assert.InRange(place, 0, ConquestRules.HallOfFameRewards.Count - 1);
        Assert.False(Rewards.LastHofSeen || Rewards.CurrentHofSeen, "the hall of fame to be due");
        // The prizes are listed by place, first place at index 0, so the club's position in the
        // hall picks the reward.
        Assert.Equal(ConquestRules.HallOfFameRewards[place], Rewards.HofGroupReward);
    }

    [Fact]
    public void The_season_end_keeps_its_hall_of_fame_and_the_first_places_prize_until_claimed()
    {
        // A season that doesn't exist has an empty hall of fame and is not refused.
        Assert.Empty(
            _player.Send<GetSeasonHofResult>(Kind.GetSeasonHof, new GetSeasonHofRequest { SeasonId = "none" }).Hof
        );
        _player.Send(Kind.MarkSeasonSeen, new MarkSeasonSeenRequest());
        Assert.True(Rewards.SeasonSeen);
        WinAWar();
        // Enough season points for first place.
        var season = _player.Model<SeasonServerModel>().CurrentSeason;
        // The row's key is the season's id and the club's id with a slash between them, and it
        // exists only because a war was won before. The points are raised on the row itself, so
        // the wins and losses stay as they were.
        _server.Run(realm =>
            realm
                .Store.Table<SeasonRankingEntry>("conquest.season-groups")
                .Get($"{season.SeasonId}/{_groupId}")
                .Points += 10_000
        );

        // The hall of fame is drawn up when the season ends, so the points had to be raised before
        // this step.
        _server.Advance(season.DtEnd.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));

        Assert.Equal(SeasonStatus.Ended, _player.Model<SeasonServerModel>().CurrentSeason.Status);
        var hall = _player
            .Send<GetSeasonHofResult>(Kind.GetSeasonHof, new GetSeasonHofRequest { SeasonId = season.SeasonId })
            .Hof;
        Assert.Equal(_groupId, hall[0].GroupId);
        Assert.InRange(hall.Count, 1, ConquestService.HallOfFameSize);
        // Clubs that never fought in the season are left out, even if that makes the hall shorter
        // than its full size.
        Assert.All(hall, entry => Assert.True(entry.Won + entry.Lost > 0));
        // Both flags are unset, so the hall is shown to the player again.
        Assert.False(Rewards.LastHofSeen || Rewards.CurrentHofSeen);
        Assert.Equal(ConquestRules.HallOfFameRewards[0], Rewards.HofGroupReward);

        // Read before the claim, as the prize's fame goes to the club and the check below needs
        // the difference.
        var fame = _server.Run(realm => realm.Get<GroupDirectory>().Find(_groupId)!.Fame);
        var claimed = _player.Send<ClaimHofRewardResult>(Kind.ClaimHofReward, new ClaimHofRewardRequest());
        Assert.Equal(ConquestRules.HallOfFameRewards[0], claimed.HofReward);
        Assert.Equal(
            fame + ConquestRules.HallOfFameRewards[0].Fame,
            _server.Run(realm => realm.Get<GroupDirectory>().Find(_groupId)!.Fame)
        );
        // The prize can be claimed once; the second request is refused.
        _player.Refused(Kind.ClaimHofReward, new ClaimHofRewardRequest());
        _player.Send(Kind.MarkHofSeen, new MarkHofSeenRequest());
        Assert.True(Rewards.LastHofSeen && Rewards.CurrentHofSeen);

        // The next season is new to everybody, and its ranking starts over.
        var next = _player.Model<SeasonServerModel>().NextSeason;
        _server.Advance(next.DtStart.ToSystem() - _server.Now + TimeSpan.FromMinutes(1));
        Assert.Equal(SeasonStatus.Active, _player.Model<SeasonServerModel>().CurrentSeason.Status);
        // The rewards now belong to the new season. SeasonSeen was set near the start of this test
        // and has to be unset again.
        Assert.Equal((next.SeasonId, false), (Rewards.SeasonId, Rewards.SeasonSeen));
        Assert.Equal(season.SeasonId, _player.Model<SeasonServerModel>().PastSeasons[0].SeasonId);
        // A window of 0 holds the club's own row alone. The 10,000 points added above belonged to
        // the old season's row and must not turn up here.
        var own = _player
            .Send<GetMySeasonRankingResult>(Kind.GetMySeasonRanking, new GetMySeasonRankingRequest { Surrounding = 0 })
            .Ranks.Single();
        Assert.Equal((0, 0, 0), (own.Won, own.Lost, own.Points));
    }

    /// <summary>Moves the player, as a hangaround, into the simulated club that leads the running season.</summary>
    private string JoinTheSeasonsBestSimulatedClub() =>
        _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            // The ranking is in order, best first, so the first club that isn't the player's own
            // is the best of the others. The player's club is skipped because he must end up among
            // wars he didn't fight.
            var best = realm
                .Get<SeasonStandings>()
                .Ranking(realm.Get<ConquestService>().Current)
                .First(entry => entry.GroupId != _groupId)
                .GroupId;
            // The player leaves his own club first and then joins at a rank that had no part in
            // the wars, so the club's results stay those of its own riders.
            directory.Dismiss(_player.AccountId);
            directory.Admit(directory.Find(best)!, _player.AccountId, Rank.Hangaround, realm.Clock.Now);
            return best;
        });
}
