using Generated.Quarrin.Services.Conquest;

namespace Brask.Server.Conquest;

/// <summary>What each group and member has won in a conquest season, written as each war ends.</summary>
internal sealed class SeasonStandings(Realm realm) : Module(realm)
{
    private readonly Table<SeasonRankingEntry> _groups = realm.Store.Table<SeasonRankingEntry>(
        "conquest.season-groups"
    );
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

            foreach (var member in group.Members.Values)
            {
                var memberKey = Key(war.SeasonId, member.AccountId);
                var row = _members.Find(memberKey) ?? new MemberRankingEntry { AccountId = member.AccountId };
                row.Wars++;
                row.Battles += member.Won + member.Lost;
                row.Points += (int)Math.Round(member.Points);
                _members.Put(memberKey, row);
            }
        }
    }

    private static string Key(string seasonId, string id) => $"{seasonId}/{id}";
}
