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

    /// <summary>The most wars that a simulated club fights in a season.</summary>
    private const int MostSimulatedWars = 40;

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
                row.Points += Wars.WholePoints(member);
                _members.Put(memberKey, row);
            }
        }
    }

    private static bool TookPart(WarServerModel.Types.WarMember member) =>
        !member.JoinedGroup && (!member.LeftGroup || member.Won + member.Lost > 0 || member.Points > 0);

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

    /// <summary>
    /// The members who fought for the group in the season, those who have since left too, best first: in a simulated
    /// club, its riders who fought its own wars among them.
    /// </summary>
    public IEnumerable<MemberRankingEntry> Members(SeasonDates season, string groupId)
    {
        var prefix = Key(season.Id, groupId) + "/";
        var rows = _members
            .Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(key => _members.Get(key).Clone())
            .ToDictionary(entry => entry.AccountId);
        foreach (var (accountId, battles, points) in SimulatedFights(season, groupId))
        {
            if (!rows.TryGetValue(accountId, out var row))
                rows[accountId] = row = new MemberRankingEntry { AccountId = accountId };
            row.Wars++;
            row.Battles += battles;
            row.Points += points;
        }
        return rows
            .Values.OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.AccountId, StringComparer.Ordinal)
            .Select((entry, rank) => new MemberRankingEntry(entry) { Rank = rank });
    }

    /// <summary>
    /// Who fought each of a simulated club's wars (<see cref="SimulatedWars"/>), with the battles and the points that
    /// they scored in it, which come to the war's points: its simulated riders who were in the club when it began and
    /// whose rank may fight, or its president where none was.
    /// </summary>
    private IEnumerable<(string AccountId, int Battles, int Points)> SimulatedFights(SeasonDates season, string groupId)
    {
        var wars = SimulatedWars(season, groupId);
        if (wars.Count == 0)
            yield break;
        var riders = Get<SimulatedPlayers>();
        var members = Get<GroupDirectory>()
            .Find(groupId)!
            .Members.Where(member => riders.Find(member.AccountId) is not null)
            .OrderBy(member => member.AccountId, StringComparer.Ordinal)
            .ToList();
        var president = members.First(member => member.Rank == Rank.President);
        foreach (var war in wars)
        {
            var dice = riders.Find(president.AccountId)!.Dice($"conquest-{season.Number}-fighters-{war.Index}");
            var fighters = members
                .Where(member =>
                    member.Joined.ToSystem() <= war.Start
                    && ConquestRules.PermissionsOf(member.Rank).CanParticipateInWar
                    && dice.NextDouble() < 0.7
                )
                .ToList();
            if (fighters.Count == 0)
                fighters.Add(president);
            var weights = fighters.Select(_ => 0.5 + dice.NextDouble()).ToList();
            var shares = weights.Select(weight => (int)(war.Points * weight / weights.Sum())).ToList();
            // What the shares leave over goes to the first, so that they come to the war's points.
            shares[0] += war.Points - shares.Sum();
            for (var index = 0; index < fighters.Count; index++)
                yield return (fighters[index].AccountId, 1 + dice.Next(0, 6), shares[index]);
        }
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
    /// the sum of the wars it has fought by now (<see cref="SimulatedWars"/>), nothing for a club that a real player
    /// leads.
    /// </summary>
    public (int Points, int Won, int Lost) Simulated(SeasonDates season, string groupId)
    {
        var wars = SimulatedWars(season, groupId);
        return (wars.Sum(war => war.HofPoints), wars.Count(war => war.Won), wars.Count(war => !war.Won));
    }

    /// <summary>
    /// The wars that a club of the world's own whose president is a simulated rider fights in a season, oldest first,
    /// as far as they have ended by now. They come to the season points that the president's progress and the season's
    /// luck give the club, each worth what the season's rules give for its outcome and sectors, at war starts spread
    /// over the season, so that the club's points, wins and losses grow as the season goes and every one of them is a
    /// war it can show. A club that a player founded has only the wars it fought, also once a simulated rider leads it.
    /// </summary>
    public IReadOnlyList<SimulatedWar> SimulatedWars(SeasonDates season, string groupId)
    {
        if (
            Get<GroupDirectory>().IsPlayersGroup(groupId)
            || Get<GroupDirectory>().Find(groupId) is not { } group
            || group.Members.FirstOrDefault(member => member.Rank == Rank.President) is not { } head
            || Get<SimulatedPlayers>().Find(head.AccountId) is not { } president
        )
            return [];

        // A season's luck spreads out the clubs that the progress alone would put level.
        var subject = $"conquest-{season.Number}";
        var luck = double.Lerp(0.7, 1, president.Dice(subject).NextDouble());
        var target = (int)(president.Scale(0, MostSimulatedPoints, subject) * luck);
        var dice = president.Dice(subject + "-wars");
        var winChance = double.Lerp(0.3, 0.7, president.Progress);
        var rules = ConquestRules.SeasonPoints;
        var outcomes = new List<(bool Won, int HofPoints, int OpponentHofPoints)>();
        for (var total = 0; total < target && outcomes.Count < MostSimulatedWars; )
        {
            var won = dice.NextDouble() < winChance;
            var (winnerConquests, loserConquests) = (dice.Next(2, 13), dice.Next(1, 9));
            var (conquests, theirs) = won ? (winnerConquests, loserConquests) : (loserConquests, winnerConquests);
            var hof = Wars.HofPoints(won ? rules.WinnerRule : rules.LoserRule, conquests);
            var theirHof = Wars.HofPoints(won ? rules.LoserRule : rules.WinnerRule, theirs);
            outcomes.Add((won, hof, theirHof));
            total += hof;
        }

        var slots = (int)((season.End - season.Start - ConquestRules.WarDuration) / ConquestRules.MatchInterval);
        var wars = new List<SimulatedWar>();
        for (var index = 0; index < outcomes.Count; index++)
        {
            var (won, hof, theirHof) = outcomes[index];
            var start = season.Start + ConquestRules.MatchInterval * ((index + 1L) * slots / (outcomes.Count + 1));
            // A club that reaches the points to win ends the war early.
            var winnerPoints = Math.Min(
                dice.Next(ConquestRules.PointsToWin / 3, ConquestRules.PointsToWin * 11 / 10),
                ConquestRules.PointsToWin
            );
            var loserPoints = (int)(winnerPoints * double.Lerp(0.3, 0.95, dice.NextDouble()));
            var end =
                start
                + (
                    winnerPoints == ConquestRules.PointsToWin
                        ? ConquestRules.WarDuration * double.Lerp(0.5, 0.9, dice.NextDouble())
                        : ConquestRules.WarDuration
                );
            if (end > Now)
                break;
            var (points, theirPoints) = won ? (winnerPoints, loserPoints) : (loserPoints, winnerPoints);
            wars.Add(new SimulatedWar(start, end, won, points, hof, theirPoints, theirHof, index));
        }
        return wars;
    }

    /// <summary>
    /// The reports of the wars that a simulated club has fought in the season by now, newest first. Each names as its
    /// opponent another club that a simulated rider leads.
    /// </summary>
    public IEnumerable<WarReport> SimulatedReports(SeasonDates season, string groupId)
    {
        var wars = SimulatedWars(season, groupId);
        if (wars.Count == 0)
            return [];
        var directory = Get<GroupDirectory>();
        var rivals = directory
            .Ids.Where(id => id != groupId && IsLedBySimulated(directory, id))
            .Order(StringComparer.Ordinal)
            .ToList();
        var president = Get<SimulatedPlayers>().Find(PresidentOf(directory, groupId))!;
        return wars.Reverse()
            .Select(war => new WarReport
            {
                DtStart = war.Start.ToWire(),
                DtEnd = war.End.ToWire(),
                MyPoints = war.Points,
                MyHofPoints = war.HofPoints,
                OpponentGroupId =
                    rivals.Count == 0
                        ? ""
                        : rivals[president.Dice($"conquest-{season.Number}-rival-{war.Index}").Next(rivals.Count)],
                OpponentPoints = war.OpponentPoints,
                OpponentHofPoints = war.OpponentHofPoints,
                Won = war.Won,
            });
    }

    private bool IsLedBySimulated(GroupDirectory directory, string groupId) =>
        Get<SimulatedPlayers>().Find(PresidentOf(directory, groupId)) is not null;

    private static string PresidentOf(GroupDirectory directory, string groupId) =>
        directory.Find(groupId)?.Members.FirstOrDefault(member => member.Rank == Rank.President)?.AccountId ?? "";

    private static string Key(params string[] parts) => string.Join('/', parts);
}

/// <summary>One war of a simulated club, seen from the club.</summary>
/// <param name="Index">Its place among the club's wars of the season, which picks its opponent.</param>
internal sealed record SimulatedWar(
    DateTime Start,
    DateTime End,
    bool Won,
    int Points,
    int HofPoints,
    int OpponentPoints,
    int OpponentHofPoints,
    int Index
);
