using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Server.Conquest;

/// <summary>
/// The wars that each group has won and lost over all seasons, the running one included. Every group has a place, by
/// its wins.
/// </summary>
internal sealed class WarRecords(Realm realm) : Module(realm)
{
    private const int MostPastWars = 240;

    private readonly Table<OverallRankingEntry> _records = realm.Store.Table<OverallRankingEntry>("conquest.records");

    // The wars list that the conquest service keeps for each group, which the past's newest wars start.
    private readonly Table<GetMyWarReportsResult> _reports = realm.Store.Table<GetMyWarReportsResult>(
        "conquest.reports"
    );

    /// <summary>
    /// Gives a new world's groups a past, and fills each group's wars list with the newest of the wars that its record
    /// counts and the list lacks: a new world's past, or what a world saved before such lists were kept never had.
    /// </summary>
    public override void OnStarted()
    {
        var ids = Get<GroupDirectory>().Ids.ToList();
        if (_records.Keys.Count == 0)
        {
            foreach (var groupId in ids)
            {
                var members = Get<GroupDirectory>().Find(groupId)!.Members;
                var progress = members.Average(member => Get<SimulatedPlayers>().Find(member.AccountId)?.Progress ?? 0);
                var wars = (int)(MostPastWars * progress * double.Lerp(0.6, 1, Random.NextDouble()));
                var won = (int)(wars * double.Lerp(0.3, 0.8, (progress + Random.NextDouble()) / 2));
                _records.Put(groupId, new OverallRankingEntry { Won = won, Lost = wars - won });
            }
        }

        // The past ends before the season that runs, whose wars its standing counts.
        var seasonStart = ConquestRules.Calendar.At(Now).Season.Start;
        foreach (var groupId in ids)
        {
            if (_records.Find(groupId) is not { } record)
                continue;
            var listed = _reports.Find(groupId)?.WarReports.ToList() ?? [];
            var missing = Math.Min(record.Won + record.Lost, ConquestRules.ReportsKept) - listed.Count;
            var rivals = ids.Where(id => id != groupId).ToList();
            if (missing <= 0 || rivals.Count == 0)
                continue;
            var before = listed.Select(report => report.DtEnd.ToSystem()).Append(seasonStart).Append(Now).Min();
            var (won, lost) = (
                Math.Max(0, record.Won - listed.Count(report => report.Won)),
                Math.Max(0, record.Lost - listed.Count(report => !report.Won))
            );
            var reports = _reports.Get(groupId);
            reports.WarReports.Add(PastReports(groupId, won, lost, missing, rivals, before));
        }
    }

    // The newest of a past's wars, newest first, so many won and lost among them as the past's outcomes drawn at random.
    // Drawn from the group's own dice, so that the rest of a new world comes out as it would without them.
    private static List<WarReport> PastReports(
        string groupId,
        int won,
        int lost,
        int count,
        List<string> rivals,
        DateTime before
    )
    {
        var random = new Random(groupId.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
        var outcomes = Enumerable.Repeat(true, won).Concat(Enumerable.Repeat(false, lost)).ToArray();
        random.Shuffle(outcomes);
        var rules = ConquestRules.SeasonPoints;
        var result = new List<WarReport>();
        var end = before;
        foreach (var isWon in outcomes.Take(count))
        {
            end -= ConquestRules.MatchInterval * random.Next(6, 60);
            var winnerPoints = random.Next(ConquestRules.PointsToWin / 3, ConquestRules.PointsToWin + 1);
            var loserPoints = (int)(winnerPoints * double.Lerp(0.3, 0.95, random.NextDouble()));
            var (winnerConquests, loserConquests) = (random.Next(2, 13), random.Next(1, 9));
            var (winnerHof, loserHof) = (
                Wars.HofPoints(rules.WinnerRule, winnerConquests),
                Wars.HofPoints(rules.LoserRule, loserConquests)
            );
            result.Add(
                new WarReport
                {
                    DtStart = (end - ConquestRules.WarDuration).ToWire(),
                    DtEnd = end.ToWire(),
                    MyPoints = isWon ? winnerPoints : loserPoints,
                    MyHofPoints = isWon ? winnerHof : loserHof,
                    OpponentGroupId = rivals[random.Next(rivals.Count)],
                    OpponentPoints = isWon ? loserPoints : winnerPoints,
                    OpponentHofPoints = isWon ? loserHof : winnerHof,
                    Won = isWon,
                }
            );
        }
        return result;
    }

    /// <summary>Counts a finished war, whose winner is set, for both groups.</summary>
    public void RecordWar(WarServerModel war)
    {
        foreach (var side in new[] { war.Group1, war.Group2 })
        {
            var record = _records.Get(side.GroupId);
            if (side.GroupId == war.WinnerGroupId)
                record.Won++;
            else
                record.Lost++;
        }
    }

    public GetMyOverallRankingResult Around(string accountId, GetMyOverallRankingRequest request, SeasonDates? running)
    {
        // Conquest counts its neighbours per side. A rider without a group has no place, as in the season's ranking.
        var neighbours = int.CreateSaturating(2L * request.Surrounding);
        var groupId = Get<GroupDirectory>().GroupIdOf(accountId);
        return groupId.Length == 0
            ? new()
            : new()
            {
                Ranks = { Rank(running).Around(groupId, neighbours).Select(standing => ToEntry(standing, running)) },
            };
    }

    public GetOverallRankingResult Page(GetOverallRankingRequest request, SeasonDates? running) =>
        new()
        {
            Ranks =
            {
                Rank(running).Page(request.Limit, request.Offset).Select(standing => ToEntry(standing, running)),
            },
        };

    public GetOverallEntryResult Entry(GetOverallEntryRequest request, SeasonDates? running) =>
        new() { Entry = ToEntry(Rank(running).Of(request.GroupId), running) };

    /// <summary>
    /// The group's record: the wars stored as they ended, and those that a simulated club has in the running season,
    /// which the season's ranking shows too, so that no club has won fewer wars in all than in the season.
    /// </summary>
    public (int Won, int Lost) Record(string groupId, SeasonDates? running)
    {
        var stored = _records.Get(groupId);
        if (running is null)
            return (stored.Won, stored.Lost);
        var (_, won, lost) = Get<SeasonStandings>().Simulated(running, groupId);
        return (stored.Won + won, stored.Lost + lost);
    }

    /// <summary>
    /// Keeps the simulated wars of a season that has ended, which <see cref="Record"/> no longer adds, so that no
    /// club's record shrinks when the next season starts.
    /// </summary>
    public void KeepSimulated(SeasonDates ended)
    {
        foreach (var groupId in Get<GroupDirectory>().Ids)
        {
            var (_, won, lost) = Get<SeasonStandings>().Simulated(ended, groupId);
            if (won + lost == 0)
                continue;
            var record = _records.Get(groupId);
            record.Won += won;
            record.Lost += lost;
        }
    }

    private Ranking Rank(SeasonDates? running) =>
        new(Get<GroupDirectory>().Ids.Select(id => (id, Record(id, running).Won)));

    private OverallRankingEntry ToEntry(Standing standing, SeasonDates? running) =>
        new()
        {
            Rank = standing.Rank,
            GroupId = standing.Id,
            Won = standing.Points,
            Lost = Record(standing.Id, running).Lost,
        };
}
