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

    /// <summary>Gives a new world's groups a past.</summary>
    public override void OnStarted()
    {
        if (_records.Keys.Count > 0)
            return;

        foreach (var groupId in Get<GroupDirectory>().Ids)
        {
            var members = Get<GroupDirectory>().Find(groupId)!.Members;
            var progress = members.Average(member => Get<SimulatedPlayers>().Find(member.AccountId)?.Progress ?? 0);
            var wars = (int)(MostPastWars * progress * double.Lerp(0.6, 1, Random.NextDouble()));
            var won = (int)(wars * double.Lerp(0.3, 0.8, (progress + Random.NextDouble()) / 2));
            _records.Put(groupId, new OverallRankingEntry { Won = won, Lost = wars - won });
        }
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
        var (_, won, lost) = running is { } season ? Get<SeasonStandings>().Simulated(season, groupId) : default;
        return (stored.Won + won, stored.Lost + lost);
    }

    /// <summary>
    /// Stores the wars that the simulated clubs had in a season that has ended, which the record counted while it ran,
    /// so that a club keeps them when the next season begins.
    /// </summary>
    public void CloseSeason(SeasonDates season)
    {
        foreach (var groupId in Get<GroupDirectory>().Ids)
        {
            var (_, won, lost) = Get<SeasonStandings>().Simulated(season, groupId);
            if (won + lost == 0)
                continue;
            var record = _records.Get(groupId);
            (record.Won, record.Lost) = (record.Won + won, record.Lost + lost);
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
