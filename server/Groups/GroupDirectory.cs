using Brask.GameData.Groups;
using Brask.Server.Profiles;
using Generated.Quarrin.Services.Group;
using HistoryLog = Generated.Quarrin.Services.Group.GetGroupHistoryResult.Types.HistoryLog;

namespace Brask.Server.Groups;

/// <summary>All groups and who is in them, real or simulated. It keeps the books; who may do what is for its callers.</summary>
internal sealed class GroupDirectory(Realm realm) : Module(realm)
{
    private readonly Table<GroupProfile> _groups = realm.Store.Table<GroupProfile>("group.groups");
    private readonly Table<Memberships> _memberships = realm.Store.AccountTable<Memberships>("group.memberships");

    // By group id: the groups that real players founded. The others are the world's own.
    private readonly Table<PlayersGroup> _playersGroups = realm.Store.Table<PlayersGroup>("group.players-groups");

    public IReadOnlyList<string> Ids => _groups.Keys;

    public GroupProfile? Find(string groupId) => _groups.Find(groupId);

    /// <summary>Names differ in more than case, so that no group can pose as another.</summary>
    /// <param name="exceptGroupId">A group asking for a name of its own, which it may still hold.</param>
    public bool IsNameTaken(string name, string? exceptGroupId = null) =>
        Ids.Any(id =>
            id != exceptGroupId && string.Equals(_groups.Get(id).Name, name, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>Founded by a real player, whoever leads it now: not one of the groups that the world began with.</summary>
    public bool IsPlayersGroup(string groupId) => _playersGroups.Contains(groupId);

    public IReadOnlyList<HistoryLog> HistoryOf(string accountId) => _memberships.Get(accountId).Logs;

    /// <summary>Empty for a player without a group.</summary>
    public string GroupIdOf(string accountId) => OpenMembership(accountId)?.GroupId ?? "";

    public GroupProfile? GroupOf(string accountId) =>
        OpenMembership(accountId) is { } membership ? Find(membership.GroupId) : null;

    /// <summary>None at all for somebody who is not in that group.</summary>
    public RankPermissions PermissionsIn(string groupId, string accountId) =>
        OpenMembership(accountId) is { } membership && membership.GroupId == groupId
            ? GroupRules.PermissionsOf(membership.Rank)
            : new();

    /// <summary>The stored group, with its strength as of now.</summary>
    public GroupProfile CardOf(GroupProfile group)
    {
        var card = group.Clone();
        card.GroupStrength = group.Members.Average(member => Get<Cards>().CrewStrength(member.AccountId));
        return card;
    }

    public GroupProfile Found(string presidentId, string name, GroupLogo logo, DateTime founded)
    {
        var group = new GroupProfile
        {
            GroupId = NewId(),
            Name = name,
            Logo = logo,
            Created = founded.ToWire(),
            MinCrewStrength = 1,
            MaxCrewStrength = GroupRules.MaxCrewStrength,
        };
        _groups.Put(group.GroupId, group);
        Admit(group, presidentId, GroupRankType.President, founded);
        if (Roster.Contains(presidentId))
            _playersGroups.Put(group.GroupId, new PlayersGroup { FounderId = presidentId });
        return group;
    }

    /// <summary>
    /// Groups that were founded before their founders were written down are known by their founders' histories: a
    /// real player who joined a group as it was founded founded it.
    /// </summary>
    public override void OnStarted()
    {
        foreach (var accountId in Roster.AccountIds)
        foreach (var log in HistoryOf(accountId))
        {
            if (
                !_playersGroups.Contains(log.GroupId)
                && Find(log.GroupId) is { } group
                && log.DtJoined.ToSystem() == group.Created.ToSystem()
            )
                _playersGroups.Put(group.GroupId, new PlayersGroup { FounderId = accountId });
        }
    }

    public void Admit(GroupProfile group, string accountId, GroupRankType rank, DateTime joined)
    {
        Require.That(OpenMembership(accountId) is null, "already in a group");
        Require.That(group.Members.Count < GroupRules.MaxMembers, "the group is full");
        group.Members.Add(
            new GroupProfile.Types.Member
            {
                AccountId = accountId,
                Rank = rank,
                Joined = joined.ToWire(),
            }
        );
        _memberships
            .Get(accountId)
            .Logs.Insert(
                0,
                new HistoryLog
                {
                    GroupId = group.GroupId,
                    Rank = rank,
                    DtJoined = joined.ToWire(),
                }
            );
    }

    public void SetRank(string accountId, GroupRankType rank)
    {
        var membership = OpenMembership(accountId) ?? throw Refusal.Precondition("not in a group");
        membership.Rank = rank;
        _groups.Get(membership.GroupId).Members.Single(member => member.AccountId == accountId).Rank = rank;
    }

    /// <summary>Takes a player out of their group, if any. The next in rank succeeds a president; an empty group ends.</summary>
    public void Dismiss(string accountId)
    {
        if (OpenMembership(accountId) is not { } membership)
            return;

        membership.DtLeft = Now.ToWire();
        var group = _groups.Get(membership.GroupId);
        group.Members.Remove(group.Members.Single(member => member.AccountId == accountId));
        if (group.Members.Count == 0)
            Disband(group.GroupId);
        else if (membership.Rank == GroupRankType.President)
            SetRank(group.Members.MaxBy(member => member.Rank)!.AccountId, GroupRankType.President);
    }

    public override void OnAccountDeleting(string accountId) => Dismiss(accountId);

    private void Disband(string groupId)
    {
        _groups.Delete(groupId);
        _playersGroups.Delete(groupId);
        foreach (var prefix in GroupChannels.Prefixes)
            Channels.Delete(prefix + groupId);
    }

    private HistoryLog? OpenMembership(string accountId) =>
        HistoryOf(accountId) is [{ DtLeft: null } open, ..] ? open : null;
}
