/*
 * Gives followed groups new simulated riders, promotions by time served and some chat to begin
 * with. Follow enters a group in the stored _lively record, and from then on each OnTick first
 * raises the members who are due and then lets one rider in if the group is small and the interval
 * has passed. A group leaves the record once it is gone or has no real player left. Promote is the
 * shared path for rank changes: it writes them through GroupDirectory and posts the events that
 * tell players of them. RankedByHand and Admitted keep the list of members whom time must not
 * raise.
 */
using Brask.GameData.Groups;
using Brask.Server.Chat;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Generated.Quarrin.Services.Group;
using Google.Protobuf;

namespace Brask.Server.Groups;

/// <summary>
/// Keeps the groups that real players ride with alive: riders without a club join a small one now and then, and
/// whoever has arrived since a real player came along rises from hangaround to member by time served.
/// </summary>
internal sealed class GroupLife(Realm realm) : Module(realm)
{
    /// <summary>A group smaller than this draws riders.</summary>
    public const int SizeThatDraws = 6;

    /// <summary>
    /// Counted from the last arrival or, for a group that has had none, from the moment it was
    /// followed.
    /// </summary>
    public static readonly TimeSpan ArrivalInterval = TimeSpan.FromMinutes(3);
    /// <summary>
    /// This and ToMember both count from joining, not from the last promotion: a rider is due as
    /// member 15 minutes after he came, not 20.
    /// </summary>
    public static readonly TimeSpan ToProspect = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan ToMember = TimeSpan.FromMinutes(15);

    private static readonly TimeSpan EventLifetime = TimeSpan.FromDays(7);

    /// <summary>
    /// By group id: when the group was followed, when a rider was last due, and which members an
    /// officer has demoted.
    /// </summary>
    private readonly Singleton<LivelyGroups> _lively = realm.Store.Singleton<LivelyGroups>("group.lively");

    private GroupDirectory Directory => Get<GroupDirectory>();

    public override void OnStarted()
    {
        // Talk already in the global channel means that the world has been seeded, so a later
        // start adds nothing. The regional channel goes by the same test.
        if (Channels.Read(ChatService.GlobalChannel).Count > 0)
            return;

        // A world starts with some talk in the public chats, each its own, at its own pace.
        Seed(ChatService.GlobalChannel, ChatLines.Public, TimeSpan.FromMinutes(3));
        Seed(ChatService.RegionalChannel(Wire.Language.En), ChatLines.Regional, TimeSpan.FromMinutes(7));
    }

    /// <summary>
    /// Needs at least one simulated player, since each line's author is drawn from them.
    /// </summary>
    private void Seed(string channel, IReadOnlyList<string> lines, TimeSpan apart)
    {
        var riders = Get<SimulatedPlayers>().All;
        foreach (var (index, line) in lines.Index())
        {
            var at = Now - apart * (lines.Count - index) + TimeSpan.FromSeconds(Random.Next(-50, 50));
            Get<ChatLog>().Write(channel, riders[Random.Next(riders.Count)].AccountId, line, at: at);
        }
    }

    /// <summary>From now on, this group grows and promotes by itself.</summary>
    public void Follow(string groupId)
    {
        var groups = _lively.Value.Groups;
        // Following again must not reset the times, or members who joined since the first call
        // would lose their claim to rise.
        if (groups.ContainsKey(groupId))
            return;

        // LastArrival starts at now, so the first rider comes a full interval later and not at the
        // next tick.
        groups[groupId] = new LivelyGroups.Types.Group { Followed = Now.ToWire(), LastArrival = Now.ToWire() };
        var chat = GroupChannels.Chat + groupId;
        if (Channels.Read(chat).Count > 0)
            return;
        // The group must exist. Only simulated members talk, so that no words are put in a real
        // player's mouth.
        var talkers = Directory.Find(groupId)!.Members.Where(member => !Roster.Contains(member.AccountId)).ToList();
        // Without talkers the filter lets no line through, which also keeps the remainder below
        // from dividing by zero.
        foreach (var (index, line) in ChatLines.GroupTalk.Index().Where(_ => talkers.Count > 0))
        {
            // Oldest first, ten minutes apart: three lines would fall 30, 20 and 10 minutes ago.
            var at = Now - TimeSpan.FromMinutes(10 * (ChatLines.GroupTalk.Count - index));
            Get<ChatLog>().Write(chat, talkers[index % talkers.Count].AccountId, line, at: at);
        }
    }

    /// <summary>A unique rank changes hands: whoever held it steps down to member.</summary>
    public void Promote(GroupProfile group, string accountId, GroupRankType rank)
    {
        var member = group.Members.Single(entry => entry.AccountId == accountId);
        // Read before SetRank writes the new rank, since the message and the test at the end need
        // the old one.
        var old = member.Rank;
        if (rank > GroupRankType.Member)
        {
            // The account itself is left out, so that giving a rank to its present holder does not
            // first demote him.
            var holders = group.Members.Where(entry => entry.Rank == rank && entry.AccountId != accountId).ToList();
            foreach (var holder in holders)
            {
                Directory.SetRank(holder.AccountId, GroupRankType.Member);
                TellRankChanged(holder.AccountId, rank, GroupRankType.Member);
            }
        }
        Directory.SetRank(accountId, rank);
        TellRankChanged(accountId, old, rank);
        // Only crossing into full membership is news for the whole group: from prospect to member
        // is posted, from member to a higher rank is not.
        if (old < GroupRankType.Member && rank >= GroupRankType.Member)
        {
            PostEvent(
                GroupChannels.Inbox + group.GroupId,
                ServerEventType.NewFullMemberEvent,
                new NewFullMemberEvent { AccountId = accountId, NewRank = rank }
            );
        }
    }

    private void TellRankChanged(string accountId, GroupRankType old, GroupRankType rank)
    {
        // Simulated players get no message.
        if (Roster.Contains(accountId))
        {
            PostEvent(
                Channels.AccountInbox(accountId),
                ServerEventType.MyRankChangedEvent,
                new MyRankChangedEvent { OldRank = old, NewRank = rank }
            );
        }
    }

    public override void OnTick()
    {
        var groups = _lively.Value.Groups;
        // Loops over a copy, because groups are removed on the way.
        foreach (var (groupId, life) in groups.ToList())
        {
            if (
                Directory.Find(groupId) is not { } group
                || !group.Members.Any(member => Roster.Contains(member.AccountId))
            )
            {
                // Also forgets the times and the demotions, so a group that is followed again
                // starts afresh.
                groups.Remove(groupId);
                continue;
            }
            RaiseByTime(group, life);
            if (group.Members.Count < SizeThatDraws && HasCome(life.LastArrival.ToSystem() + ArrivalInterval))
            {
                Arrive(group);
                // Set even if Arrive found nobody, so the next try is a full interval away. One
                // tick brings a group one rider at most.
                life.LastArrival = Now.ToWire();
            }
        }
    }

    /// <summary>An event of the group service, which lasts as long as the inboxes keep them.</summary>
    public void PostEvent(string channelId, ServerEventType eventType, IMessage body) =>
        Channels.Post(
            channelId,
            new Wire.ServerChannelEvent
            {
                ServiceType = (int)GameWire.ServiceType.Group,
                EventType = (int)eventType,
                Event = body.ToByteString(),
            },
            Now + EventLifetime
        );

    /// <summary>An officer has set this member's rank. Time does not undo a demotion; after a promotion it goes on.</summary>
    public void RankedByHand(string groupId, string accountId, bool demoted)
    {
        if (_lively.Value.Groups.GetValueOrDefault(groupId) is not { } life)
            return;
        // Removing first serves both cases: a promotion clears an earlier demotion, and a repeated
        // demotion leaves a single entry.
        life.RankedByHand.Remove(accountId);
        if (demoted)
            life.RankedByHand.Add(accountId);
    }

    /// <summary>Somebody who comes back starts to serve his time again.</summary>
    public void Admitted(string groupId, string accountId) =>
        _lively.Value.Groups.GetValueOrDefault(groupId)?.RankedByHand.Remove(accountId);

    private void RaiseByTime(GroupProfile group, LivelyGroups.Types.Group life)
    {
        var followed = life.Followed.ToSystem();
        foreach (var member in group.Members.ToList())
        {
            var joined = member.Joined.ToSystem();
            // Members from before the group was followed keep their rank, as do those an officer
            // has demoted.
            if (joined < followed || life.RankedByHand.Contains(member.AccountId))
                continue;
            var served = Now - joined;
            // The longest time is tested first: 7 minutes served gives prospect, 16 gives member,
            // even straight from hangaround.
            var due =
                served >= ToMember ? GroupRankType.Member
                : served >= ToProspect ? GroupRankType.Prospect
                : GroupRankType.Hangaround;
            // Time only raises; a member who already stands higher than his time would give him is
            // left alone.
            if (member.Rank < due)
                Promote(group, member.AccountId, due);
        }
    }

    private void Arrive(GroupProfile group)
    {
        // Admit refuses anyone who is already in a group, so only riders without one are drawn,
        // and only those strong enough for the group's own minimum.
        var loners = Get<SimulatedPlayers>()
            .All.Where(rider => Directory.GroupIdOf(rider.AccountId).Length == 0)
            .Where(rider => rider.CrewStrength >= group.MinCrewStrength)
            .ToList();
        if (loners.Count == 0)
            return;

        var rider = loners[Random.Next(loners.Count)];
        Directory.Admit(group, rider.AccountId, GroupRankType.Hangaround, Now);
        // Clears a demotion from an earlier stay, which would otherwise keep him from rising.
        Admitted(group.GroupId, rider.AccountId);
        PostEvent(
            GroupChannels.Inbox + group.GroupId,
            ServerEventType.NewHangaroundEvent,
            new NewHangaroundEvent { AccountId = rider.AccountId }
        );
        Get<ChatLog>()
            .Write(
                GroupChannels.Chat + group.GroupId,
                rider.AccountId,
                ChatLines.Greetings[Random.Next(ChatLines.Greetings.Count)]
            );
    }
}
