using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Server.Conquest;

// The season around the wars: its rankings, its hall of fame with the prizes by place, and what each player has seen.
internal sealed partial class ConquestService
{
    /// <summary>How many groups a season's hall of fame keeps.</summary>
    public const int HallOfFameSize = 10;

    // By season id: the best groups of each season that ended, in order.
    private readonly Table<GetSeasonHofResult> _halls = realm.Store.Table<GetSeasonHofResult>("conquest.halls");

    private void DeclareSeasons()
    {
        var standings = Get<SeasonStandings>();
        Handle<GetMySeasonRankingRequest>(
            ClientRequestType.GetMySeasonRanking,
            (accountId, request) =>
                new GetMySeasonRankingResult
                {
                    Ranks = { standings.Around(Current, GroupIdOf(accountId), request.Surrounding) },
                }
        );
        Handle<GetSeasonRankingRequest>(
            ClientRequestType.GetSeasonRanking,
            (_, request) =>
                new GetSeasonRankingResult { Ranks = { standings.Page(Current, request.Limit, request.Offset) } }
        );
        Handle<GetSeasonRankRequest>(
            ClientRequestType.GetSeasonRank,
            (_, request) => new GetSeasonRankResult { Rank = standings.RankOf(Current, request.GroupId) }
        );
        Handle<GetSeasonHofRequest>(ClientRequestType.GetSeasonHof, (_, request) => HallOf(request.SeasonId));
        Handle<GetMyMemberRankingRequest>(
            ClientRequestType.GetMyMemberRanking,
            (accountId, _) => new GetMyMemberRankingResult { MemberRanks = { MemberRanking(accountId) } }
        );
        Handle<ClaimHofRewardRequest>(
            ClientRequestType.ClaimHofReward,
            (accountId, _) =>
                new ClaimHofRewardResult
                {
                    HofReward = Claim(
                        accountId,
                        rewards => rewards.HofGroupReward,
                        rewards => rewards.HofGroupReward = null
                    ),
                }
        );
        Confirm<MarkSeasonSeenRequest, MarkSeasonSeenResult>(
            ClientRequestType.MarkSeasonSeen,
            (accountId, _) => Rewards(accountId).SeasonSeen = true
        );
        // Seeing the hall of fame that is due is seeing them all: while a season runs there is no hall of its own yet.
        Confirm<MarkHofSeenRequest, MarkHofSeenResult>(
            ClientRequestType.MarkHofSeen,
            (accountId, _) =>
            {
                var rewards = Rewards(accountId);
                (rewards.LastHofSeen, rewards.CurrentHofSeen) = (true, true);
            }
        );
    }

    /// <summary>Every player meets a new season unseen; a hall of fame or a prize from before stays due.</summary>
    protected override void OnSeasonStarted(SeasonDates season)
    {
        foreach (var accountId in _rewards.Keys)
        {
            var rewards = _rewards.Get(accountId);
            (rewards.SeasonId, rewards.SeasonSeen) = (season.Id, false);
        }
    }

    /// <summary>
    /// The season's best groups form its hall of fame. Whoever is in a group that fought is shown it, and the first
    /// places get their prize, one for each member still there.
    /// </summary>
    protected override void OnSeasonEnded(SeasonDates season)
    {
        Get<WarRecords>().KeepSimulated(season);
        KeepSimulatedReports(season);
        // A simulated club's own wars count as fought, as they do in its standing and on its wars list.
        var fought = Get<SeasonStandings>().Ranking(season).Where(entry => entry.Won + entry.Lost > 0).ToList();
        var hall = fought.Take(HallOfFameSize).ToList();
        var haveFought = fought.Select(entry => entry.GroupId).ToHashSet();
        _halls.Put(season.Id, new GetSeasonHofResult { Hof = { hall } });
        foreach (var accountId in Roster.AccountIds)
        {
            var groupId = GroupIdOf(accountId);
            if (groupId.Length == 0 || !haveFought.Contains(groupId))
                continue;
            var rewards = Rewards(accountId);
            (rewards.LastHofSeen, rewards.CurrentHofSeen) = (false, false);
            // The prize goes by the place shown in the hall, where the groups that never fought have no place.
            var place = hall.FindIndex(entry => entry.GroupId == groupId);
            if (place < 0 || place >= ConquestRules.HallOfFameRewards.Count)
                continue;
            // A prize that is still waiting is handed over rather than lost under the new one.
            if (rewards.HofGroupReward is { } waiting)
                Grant(accountId, waiting);
            rewards.HofGroupReward = ConquestRules.HallOfFameRewards[place].Clone();
        }
    }

    /// <summary>The event that ends the season, with its hall of fame.</summary>
    private SeasonEndServerEvent SeasonEndEvent() => new() { HallOfFame = { HallOf(Current.Id).Hof } };

    private GetSeasonHofResult HallOf(string seasonId) => _halls.Find(seasonId)?.Clone() ?? new GetSeasonHofResult();

    private IEnumerable<MemberRankingEntry> MemberRanking(string accountId)
    {
        var groupId = GroupIdOf(accountId);
        return groupId.Length == 0 ? [] : Get<SeasonStandings>().Members(Current, groupId);
    }
}
