using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Server.Conquest;

/// <summary>What each group and member has won in a conquest season, written as each war ends.</summary>
internal sealed class SeasonStandings(Realm realm) : Module(realm)
{
    /// <summary>The most season points that the club of a simulated rider holds, for a rider at the end of the game.</summary>
    public const int MostSimulatedPoints = 180;

    /// <summary>What a simulated club's war is worth on average, to tell its wins from its points.</summary>
    private const int SimulatedPointsPerWin = 15;

    // By season and group.
    private readonly Table<SeasonRankingEntry> _groups = realm.Store.Table<SeasonRankingEntry>(
        "conquest.season-groups"
    );

    // By season, group and member: a member who changes groups has a line in each.
    private readonly Table<MemberRankingEntry> _members = realm.Store.Table<MemberRankingEntry>(
        "conquest.season-members"
    );

    /// <summary>Counts a finished war, whose winner and hall-of-fame points are set, into its season.</summary>
    public void RecordWar(WarServerModel war)
    {
        foreach (var group in new[] { war.Group1, war.Group2 })
        {
            if (group.GroupId.Length == 0)
                continue;
            var key = Key(war.SeasonId, group.GroupId);
            var entry = _groups.Find(key) ?? new SeasonRankingEntry { GroupId = group.GroupId };
            if (group.GroupId == war.WinnerGroupId)
                entry.Won++;
            else
                entry.Lost++;
            entry.Points += group.HofPoints;
            _groups.Put(key, entry);

            // A war counts for whoever was on the roll from its start and fought it out: not for a late joiner, who
            // could only watch, nor for one who left before fighting; what a leaver fought and scored still counts.
            foreach (var member in group.Members.Values.Where(TookPart))
            {
                var memberKey = Key(war.SeasonId, group.GroupId, member.AccountId);
                var row = _members.Find(memberKey) ?? new MemberRankingEntry { AccountId = member.AccountId };
                row.Wars++;
                row.Battles += member.Won + member.Lost;
                row.Points += (int)Math.Round(member.Points);
                _members.Put(memberKey, row);
            }
        }
    }

    private static bool TookPart(WarServerModel.Types.WarMember member) =>
        !member.JoinedGroup && (!member.LeftGroup || member.Won + member.Lost > 0 || member.Points > 0);

    /// <summary>Whether the group has fought a war in the season.</summary>
    public bool HasFought(string seasonId, string groupId) => _groups.Contains(Key(seasonId, groupId));

    /// <summary>Every group of the world in the season, best first; those that have not fought stand at the bottom.</summary>
    public IReadOnlyList<SeasonRankingEntry> Ranking(SeasonDates season)
    {
        var scores = Scores(season).ToDictionary(entry => entry.GroupId);
        return
        [
            .. new Ranking(scores.Values.Select(entry => (entry.GroupId, entry.Points)))
                .Page(Math.Max(1, scores.Count), 0)
                .Select(standing => new SeasonRankingEntry(scores[standing.Id]) { Rank = standing.Rank }),
        ];
    }

    /// <summary>The group and its neighbours, as many on each side; nothing for a player without a group.</summary>
    public IEnumerable<SeasonRankingEntry> Around(SeasonDates season, string groupId, int surrounding)
    {
        Require.Valid(surrounding >= 0, "the number of neighbours is negative");
        var ranking = Ranking(season);
        var own = ranking.ToList().FindIndex(entry => entry.GroupId == groupId);
        if (own < 0)
            return [];
        var from = Math.Max(0, own - surrounding);
        return ranking.Skip(from).Take(own - from + 1 + surrounding);
    }

    public IEnumerable<SeasonRankingEntry> Page(SeasonDates season, int limit, int offset)
    {
        Require.Valid(limit >= 1 && offset >= 0, "invalid limit or offset");
        return Ranking(season).Skip(offset).Take(limit);
    }

    /// <summary>The group's place in the season, or <see cref="Rankings.Ranking.Unranked"/>.</summary>
    public int RankOf(SeasonDates season, string groupId) =>
        Ranking(season).FirstOrDefault(entry => entry.GroupId == groupId)?.Rank ?? Rankings.Ranking.Unranked;

    /// <summary>The members who fought for the group in the season, those who have since left too, best first.</summary>
    public IEnumerable<MemberRankingEntry> Members(string seasonId, string groupId)
    {
        var prefix = Key(seasonId, groupId) + "/";
        return _members
            .Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(_members.Get)
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.AccountId, StringComparer.Ordinal)
            .Select((entry, rank) => new MemberRankingEntry(entry) { Rank = rank });
    }

    // The clubs of simulated riders hold points where their president's progress puts them, a little differently each
    // season, and add the wars that they fight against real players.
    private IEnumerable<SeasonRankingEntry> Scores(SeasonDates season)
    {
        foreach (var groupId in Get<GroupDirectory>().Ids)
        {
            var entry = _groups.Find(Key(season.Id, groupId))?.Clone() ?? new SeasonRankingEntry { GroupId = groupId };
            var (points, won, lost) = Simulated(season, groupId);
            entry.Points += points;
            entry.Won += won;
            entry.Lost += lost;
            yield return entry;
        }
    }

    /// <summary>
    /// The season of a club whose president is a simulated rider, beyond the wars it has fought against real players:
    /// nothing for a club that a real player leads. Points come from wars only, so a club that holds any has fought.
    /// </summary>
    public (int Points, int Won, int Lost) Simulated(SeasonDates season, string groupId)
    {
        if (
            Get<GroupDirectory>().Find(groupId) is not { } group
            || group.Members.FirstOrDefault(member => member.Rank == Rank.President) is not { } head
            || Get<SimulatedPlayers>().Find(head.AccountId) is not { } president
        )
            return (0, 0, 0);

        // A season's luck spreads out the clubs that the progress alone would put level.
        var subject = $"conquest-{season.Number}";
        var luck = double.Lerp(0.7, 1, president.Dice(subject).NextDouble());
        var points = (int)(president.Scale(0, MostSimulatedPoints, subject) * luck);
        var won = points / SimulatedPointsPerWin;
        var lost = points > 0 && won == 0 ? 1 : won / 2;
        return (points, won, lost);
    }

    private static string Key(params string[] parts) => string.Join('/', parts);
}
