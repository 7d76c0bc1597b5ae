using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Server.Conquest;

/// <summary>The wars that each group has won and lost over all seasons. Every group has a place, by its wins.</summary>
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

    public GetMyOverallRankingResult Around(string accountId, GetMyOverallRankingRequest request)
    {
        // Conquest counts its neighbours per side. A rider without a group has no place, as in the season's ranking.
        var neighbours = int.CreateSaturating(2L * request.Surrounding);
        var groupId = Get<GroupDirectory>().GroupIdOf(accountId);
        return groupId.Length == 0 ? new() : new() { Ranks = { Rank().Around(groupId, neighbours).Select(ToEntry) } };
    }

    public GetOverallRankingResult Page(GetOverallRankingRequest request) =>
        new() { Ranks = { Rank().Page(request.Limit, request.Offset).Select(ToEntry) } };

    public GetOverallEntryResult Entry(GetOverallEntryRequest request) =>
        new() { Entry = ToEntry(Rank().Of(request.GroupId)) };

    private Ranking Rank() => new(Get<GroupDirectory>().Ids.Select(id => (id, _records.Get(id).Won)));

    private OverallRankingEntry ToEntry(Standing standing) =>
        new()
        {
            Rank = standing.Rank,
            GroupId = standing.Id,
            Won = standing.Points,
            Lost = _records.Get(standing.Id).Lost,
        };
}
