/*
 * Puts the player into a simulated club, moves the server's clock through a war and the season's
 * end, and compares conquest figures on the screens with the server's at three moments. Play
 * brings about each moment and then calls ReadAll, which opens the conquest page, the activity
 * hub, the leaderboard and the clubs' pages in turn and ends in the home district. Truth supplies
 * the expected figures in one read of the server: the season's ranking and the records over all
 * seasons. Clubs are matched by their names with the markup removed, so names have to be unique
 * regardless of case. Ranks count from zero on the server and from one on the screens.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Server.Conquest;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Views.ActivityHub;
using Brask.Views.Conquest;
using Brask.Views.Conquest.Overview;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Brask.Views.Ranking;
using Brask.Views.Ranking.GroupRanking;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A newcomer joins a simulated club as a hangaround, the club fights a war and the season ends; after each, every
/// screen that shows a club's conquest figures shows the club's and its neighbours' as the server holds them: the
/// conquest page the season's place, wins, losses and points, with the wars behind them on its wars list; the
/// leaderboard and each club's page the place, wars and share won over all seasons, which are never fewer than in the
/// season.
/// </summary>
public sealed class ConquestFigures() : Journey("conquest-figures")
{
    public override StartState Start => StartState.Veteran;

    /// <summary>
    /// Holds the texts as the page shows them, so a comparison covers the number format too.
    /// Records compare by value, and their printed form goes into the failure messages.
    /// </summary>
    private readonly record struct SeasonRow(string Rank, string Won, string Lost, string Points);

    private readonly record struct BoardRow(string Rank, string Wars, string Rate);

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        var club = JoinSimulatedClub(player, me);
        // The club was joined on the server; the client has to learn of it before its pages are
        // opened.
        player.WaitUntil(() => models.Group.GroupId == club, what: "the player in the club");

        OpenConquestPage(player);
        player.Check(!player.Sees("WarButton"), "no sign-up for a hangaround");
        player.Shot("hangaround");
        ReadAll(player, club, "after joining");

        // Made a full member, the player signs the club up; it fights a war and loses it.
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            directory.SetRank(me, Rank.Member);
            var group = directory.Find(club)!;
            // Takes as many riders as a war requires, without counting the members the club
            // already has, so it may end up with more than it needs but not with fewer while there
            // are enough free riders.
            foreach (
                var rider in realm
                    .Get<SimulatedPlayers>()
                    .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                    .Take(ConquestRules.Constants.WarRequiredMemberCountForParticipation)
            )
                directory.Admit(group, rider.AccountId, Rank.Member, realm.Clock.Now);
        });
        player.FillClub(me);
        OpenConquestPage(player);
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up");
        // Skips the time that is left and two seconds more, so the clock lands just past the
        // start: with an hour to go it moves by an hour and two seconds. The war's end is reached
        // in the same way.
        player.Skip(models.Conquest.NextWarStart - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.IsWarActive, 20, "the war to begin");
        player.See("This means war", 20);
        player.Tap("TAP TO CONTINUE");
        // The announcement has to be gone before the step goes on, since it would lie over the
        // pages opened next.
        player.SeeGone("This means war", 20);
        player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(club);
            // The club can be on either side of the war, so the opponent is whichever group does
            // not carry its id.
            var theirs = war.Group1.GroupId == club ? war.Group2 : war.Group1;
            // One opposing member receives 800 points and 6 wins while the player's club does
            // nothing, which decides the war against it before the clock reaches the end.
            var lead = theirs.Members.Values.First();
            (lead.Points, lead.Won) = (lead.Points + 800, lead.Won + 6);
        });
        player.Skip(models.Conquest.WarMaxEnd - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.HasWarEnded, 20, "the war to end");
        player.Check(!models.Conquest.IsWinner, "the war lost");
        ReadAll(player, club, "after the war");

        // Asked of the server while the season still runs. Read after the skip, Current might
        // already be another season.
        var end = player.Server.Game.Run(realm => realm.Get<ConquestService>().Current.End);
        player.Skip(end - App.ServerNow + TimeSpan.FromMinutes(2));
        player.WaitUntil(() => models.Conquest.IsEventOnCooldown, 20, "the season's end");
        ReadAll(player, club, "after the season");
    }

    // A club a third of the way down the season, so that it has fought and has neighbours on both sides.
    private static string JoinSimulatedClub(Player player, string me) =>
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var ranking = realm.Get<SeasonStandings>().Ranking(realm.Get<ConquestService>().Current);
            // With 30 clubs the search starts at the eleventh and goes down the ranking. It takes
            // the first club that has fought and whose president is a simulated player, and throws
            // if there is none.
            var club = ranking
                .Skip(ranking.Count / 3)
                .First(entry =>
                    entry.Won + entry.Lost > 0
                    && directory
                        .Find(entry.GroupId)!
                        .Members.Any(member =>
                            member.Rank == Rank.President
                            && realm.Get<SimulatedPlayers>().Find(member.AccountId) is not null
                        )
                )
                .GroupId;
            // The player leaves any present club before joining the new one, and joins as a
            // hangaround because the sign-up button must be missing at first.
            directory.Dismiss(me);
            directory.Admit(directory.Find(club)!, me, Rank.Hangaround, realm.Clock.Now);
            return club;
        });

    private static void OpenConquestPage(Player player)
    {
        // A conquest page that is already open is left for the home district first, so that it is
        // opened anew and the tabs are read from a fresh view.
        if (ViewUtility.IsActiveAndLoaded<ConquestView>())
        {
            ViewUtility.ShowThenHide<HomeDistrictView, ConquestView>().Done();
            player.SeeView<HomeDistrictView>();
        }
        ViewUtility.ShowThenHide<ConquestView, HomeDistrictView>().Done();
        player.SeeView<ConquestView>();
        player.CloseSeasonPopups();
        // There can be several season pages, one after another, so they are closed until none is
        // seen.
        while (player.Sees("CloseSeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.Wait(1);
        }
    }

    private static void ReadAll(Player player, string club, string when)
    {
        var names = player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            // Maps names to ids, ignoring case, because the screens may write a name in other
            // capitals. Two clubs whose names differ only in case would make this throw. The same
            // comparer is used for the comparisons further down.
            return directory.Ids.ToDictionary(
                id => directory.Find(id)!.Name,
                id => id,
                StringComparer.OrdinalIgnoreCase
            );
        });
        var name = names.Single(pair => pair.Value == club).Key;

        // The conquest page: the season's places around the club, and the wars behind its own.
        OpenConquestPage(player);
        player.Tap("ClubsTab");
        player.Wait(1.5f);
        var shown = LeaderboardMoves.Rows<ConquestMcRankingListEntry>().Select(row => Bare(row.mcName.Text)).ToList();
        player.Check(
            shown.Any(shownName => names.Comparer.Equals(shownName, name)),
            $"{name} in the season's ranking {when}, among {string.Join(", ", shown)}"
        );
        var season = SeasonRows(names);
        var (seasonTruth, recordTruth) = Truth(player, season.Keys);
        foreach (var (id, row) in season)
        {
            var truth = seasonTruth[id];
            // A rank of 11 on the server is shown as 12. All four figures are compared at once as
            // formatted text.
            player.Check(
                row == new SeasonRow(Num(truth.Rank + 1), Num(truth.Won), Num(truth.Lost), Num(truth.Points)),
                $"{NameOf(names, id)} in the season {when}: {row} on the page, {truth} on the server"
            );
        }

        player.Tap("WarsTab");
        var own = seasonTruth[club];
        // A club without a war this season need not have a report, so a row is awaited only if it
        // has fought.
        if (own.Won + own.Lost > 0)
        {
            player.See("WarReportRow");
        }
        player.Wait(0.5f);
        player.Shot("wars-" + when.Replace(' ', '-'));
        // Newest first: the season's wars, then those of the seasons before, as many as the record counts in all.
        var reports = LeaderboardMoves.Rows<ConquestBattleListEntry>();
        var (_, allWon, allLost) = Truth(player, [club]).Record[club];
        // The list stops at ReportsKept: a club with fewer wars in its record shows them all, one
        // with more shows only that many.
        player.Check(
            reports.Count == Math.Min(allWon + allLost, ConquestRules.ReportsKept),
            $"the wars list {when}: {reports.Count} wars, the record {allWon + allLost}"
        );
        // Because the newest come first, the season's wars are the first ones: two wars won and
        // one lost make it the first three rows.
        var seasonRows = reports.Take(own.Won + own.Lost).ToList();
        // A row counts as won when its image has a positive vertical scale; the row is read by how
        // it is drawn and not by a text.
        var won = seasonRows.Count(row => row.wonImage.Node.LocalScale.Y > 0);
        // The points are shown with separators, so 1,200 is stripped to 1200 before it is parsed.
        var points = seasonRows.Sum(row =>
            int.Parse(row.hofPointsText.Text.Replace(",", ""), CultureInfo.InvariantCulture)
        );
        player.Check(
            (seasonRows.Count - won, won, points) == (own.Lost, own.Won, own.Points),
            $"the wars list {when}: {won} won and {seasonRows.Count - won} lost for {points} in the season, "
                + $"the season {own.Won} won and {own.Lost} lost for {own.Points}"
        );
        // The pattern binds more tightly than the comparison, so this asks whether the line is
        // seen exactly when there are no reports. It fails both for a missing line and for one too
        // many.
        player.Check(
            player.Sees("Your club has fought no wars yet.") == reports.Count is 0,
            $"the wars list's empty line {when}"
        );
        player.Tap("MembersTab");
        player.Wait(1);
        player.Shot("members-" + when.Replace(' ', '-'));
        // Only a picture is taken of the members; the page is then put back on its clubs.
        player.Tap("ClubsTab");

        // The activity hub's conquest card: the club's place in the season.
        ViewUtility.ShowThenHide<HomeDistrictView, ConquestView>().Done();
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
        player.Tap("BattleButton");
        player.SeeView<ActivityHubView>();
        // The card is checked for a rank only while a season runs, so the reading after the
        // season's end passes this by.
        if (player.Server.Game.Run(realm => realm.Get<ConquestService>().IsRunning))
        {
            var line = $"Rank {own.Rank + 1}";
            player.WaitUntil(
                () =>
                    OnScreen
                        .Find("ConquestCard")
                        .Any(card =>
                            card.Find<EventCard>()?.line1.PlainText.Equals(line, StringComparison.OrdinalIgnoreCase)
                            == true
                        ),
                what: $"\"{line}\" on the hub's conquest card {when}"
            );
        }

        // The leaderboard: the club and its neighbours over all seasons, and each one's page.
        ViewUtility.ShowThenHide<HomeDistrictView, ActivityHubView>().Done();
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
        player.Tap("RankingButton");
        player.SeeView<RankingView>();
        player.Tap("ConquestTab");
        // The highlighted row must be there before FindIndex looks for it, as an index of -1 would
        // break the lookup below.
        player.WaitUntil(
            () => LeaderboardMoves.Rows<GroupRankingInfiniteScrollerEntry>().Any(row => row.myRankBg.IsActive),
            what: $"the club's row on the leaderboard {when}"
        );
        player.Wait(1);
        player.Shot("leaderboard-" + when.Replace(' ', '-'));
        var rows = LeaderboardMoves.Rows<GroupRankingInfiniteScrollerEntry>();
        var ownIndex = rows.FindIndex(row => row.myRankBg.IsActive);
        player.Check(
            names.Comparer.Equals(Bare(rows[ownIndex].nameText.Text), name),
            $"{name} highlighted on the leaderboard"
        );
        // The row above, the club's own and the one below: an own index of 5 gives rows 4 to 6. At
        // the top it gives 0 to 2, and at the bottom only two rows remain.
        var neighbours = rows.Skip(Math.Max(0, ownIndex - 1)).Take(3).ToList();
        var board = neighbours.ToDictionary(row => names[Bare(row.nameText.Text)], Board);
        (_, recordTruth) = Truth(player, board.Keys);
        foreach (var (id, row) in board)
        {
            var (rank, recordWon, recordLost) = recordTruth[id];
            var wars = recordWon + recordLost;
            // Three wars won of four give a share of 75 percent; the cast keeps the division from
            // cutting it down to 0. A club without wars is expected to show no share at all, which
            // also avoids dividing by zero.
            player.Check(
                row == new BoardRow(Num(rank + 1), Num(wars), wars > 0 ? ((float)recordWon / wars).ToString("P0") : ""),
                $"{NameOf(names, id)} on the leaderboard {when}: {row}, on the server {rank + 1}, {recordWon}-{recordLost}"
            );
            // A neighbour on the leaderboard need not be in this season's ranking, and is then not
            // compared with it.
            if (seasonTruth.TryGetValue(id, out var inSeason))
            {
                player.Check(
                    recordWon >= inSeason.Won && recordLost >= inSeason.Lost,
                    $"{NameOf(names, id)} {when}: fewer wars in all than in the season"
                );
            }
        }
        // The rows are drawn again when the board comes back, so each is found by its club's name.
        foreach (var clubName in neighbours.Select(row => Bare(row.nameText.Text)).ToList())
        {
            var id = names[clubName];
            var (rank, recordWon, recordLost) = recordTruth[id];
            // The player's own club opens a different view from that of other clubs, so the wait
            // has to know which one to expect.
            var isOwn = id == club;
            var row = LeaderboardMoves
                .Rows<GroupRankingInfiniteScrollerEntry>()
                .First(entry => names.Comparer.Equals(Bare(entry.nameText.Text), clubName));
            player.Tap(row.groupProfileButton.Node);
            player.WaitUntil(
                () =>
                    isOwn
                        ? ViewUtility.IsActiveAndLoaded<MyGroupPageView>()
                        : ViewUtility.IsActiveAndLoaded<GroupProfilePageView>(),
                what: $"the page of {clubName}"
            );
            // The expected line comes from the page's own formatter, so this checks the figures
            // that reach it and not the wording. The rank is passed as the server counts it, from
            // zero.
            var expected = ProfileContent.ConquestText(rank, recordWon, recordLost);
            player.WaitUntil(
                () => LeaderboardMoves.Rows<ProfileContent>().Any(page => page.conquestWarsText.Text == expected),
                what: $"\"{expected}\" on the page of {clubName} {when}, not "
                    + string.Join(
                        ", ",
                        LeaderboardMoves.Rows<ProfileContent>().Select(page => page.conquestWarsText.Text)
                    )
            );
            // Each page is closed before the next club is looked up, and the wait lets the board
            // draw its rows again.
            player.Press(Key.Escape);
            player.SeeView<RankingView>();
            player.Wait(1.5f);
        }
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>
    /// Rows whose name belongs to no known club are left out instead of failing the lookup. A club
    /// shown twice would throw.
    /// </summary>
    private static Dictionary<string, SeasonRow> SeasonRows(Dictionary<string, string> names) =>
        LeaderboardMoves
            .Rows<ConquestMcRankingListEntry>()
            .Where(row => names.ContainsKey(Bare(row.mcName.Text)))
            .ToDictionary(
                row => names[Bare(row.mcName.Text)],
                row => new SeasonRow(row.mcRank.Text, row.fightsWon.Text, row.fightsLost.Text, row.mcScore.Text)
            );

    private static BoardRow Board(GroupRankingInfiniteScrollerEntry row) =>
        new(row.rankText.Text, row.warCountText.Text, row.winRateText.PlainText);

    // What the server holds for these clubs: their season, and their record over all seasons.
    private static (
        Dictionary<string, SeasonRankingEntry> Season,
        Dictionary<string, (int Rank, int Won, int Lost)> Record
    ) Truth(Player player, IEnumerable<string> ids)
    {
        // The ids limit only the records; the season part holds the whole ranking, which is how
        // ReadAll can look up clubs there that it did not ask for.
        var wanted = ids.ToList();
        return player.Server.Game.Run(realm =>
        {
            var service = realm.Get<ConquestService>();
            // The entries are cloned inside the server's run, so later changes to the season do
            // not alter figures already read.
            var season = realm
                .Get<SeasonStandings>()
                .Ranking(service.Current)
                .ToDictionary(entry => entry.GroupId, entry => entry.Clone());
            // Without a running season the records are asked for with null in its place, so the
            // finished season is not handed over as a current one.
            var running = service.IsRunning ? service.Current : null;
            var records = realm.Get<WarRecords>();
            return (
                season,
                wanted.ToDictionary(
                    id => id,
                    id =>
                    {
                        var entry = records.Entry(new GetOverallEntryRequest { GroupId = id }, running).Entry;
                        return (entry.Rank, entry.Won, entry.Lost);
                    }
                )
            );
        });
    }

    // Without the pins that a club's name carries.
    private static string Bare(string name) => Regex.Replace(name, "<[^>]*>", "");

    private static string Num(int value) => value.ToString("N0");

    /// <summary>
    /// Looks the dictionary up backwards, for messages only. If no club has the id, the default
    /// pair has a null key and the id itself is shown.
    /// </summary>
    private static string NameOf(Dictionary<string, string> names, string id) =>
        names.FirstOrDefault(pair => pair.Value == id).Key ?? id;
}
