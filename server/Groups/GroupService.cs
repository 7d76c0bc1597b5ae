/*
 * Answers players' requests about groups: founding, joining, leaving, ranks, names, logos, search
 * and chat. Declare binds each request type to a method, which first checks its conditions and
 * throws a refusal when one fails, so that a refused request changes nothing here. GroupDirectory
 * holds the groups, the memberships and the rights of each rank; GroupLife is told of foundings,
 * admissions and rank changes, and ChatLog holds the messages. The service has no state of its
 * own. The editing methods write straight to the GroupProfile that the directory returned.
 */
using Brask.GameData.Groups;
using Brask.GameData.Profiles;
using Brask.Server.Chat;
using Brask.Server.Home;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Generated.Quarrin.Services.Group;
using Google.Protobuf;

namespace Brask.Server.Groups;

internal sealed class GroupService(Realm realm) : Service(realm, GameWire.ServiceType.Group)
{
    private GroupDirectory Directory => Get<GroupDirectory>();

    /// <summary>
    /// Confirm takes the methods that return nothing, so their failures reach the client only as
    /// refusals. Handle takes those whose result carries data, such as the flag for a taken name.
    /// </summary>
    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => GroupRules.Constants);
        AccountModel(ModelType.ModelGroup, GroupModel);

        // A channel's full name is one of these prefixes followed by the group's id, as Join and
        // Say build it. The two chats use the same rights here as in Say and History; change them
        // together.
        DeclareChannel(GroupChannels.Inbox, permissions => permissions.ReceiveGroupEvents);
        DeclareChannel(GroupChannels.Chat, permissions => permissions.Chat);
        DeclareChannel(GroupChannels.MemberChat, permissions => permissions.MemberChat);

        Handle<GetGroupProfilesRequest>(ClientRequestType.GetGroupProfiles, (_, request) => LookUp(request));
        Handle<GetGroupHistoryRequest>(
            ClientRequestType.GetGroupHistory,
            (_, request) => new GetGroupHistoryResult { HistoryLogs = { Directory.HistoryOf(request.AccountId) } }
        );
        Handle<SearchGroupsRequest>(ClientRequestType.SearchGroups, Search);
        // Trims as ValidName does, so that the answer agrees with the check in Create. It tells
        // only whether the name is taken, not whether the name rules allow it.
        Handle<IsNameTakenRequest>(
            ClientRequestType.IsNameTaken,
            (_, request) => new IsNameTakenResult { Taken = Directory.IsNameTaken(request.Name.Trim()) }
        );
        Handle<CreateGroupRequest>(ClientRequestType.CreateGroup, Create);
        Confirm<JoinGroupRequest, JoinGroupResult>(ClientRequestType.JoinGroup, Join);
        Confirm<LeaveGroupRequest, LeaveGroupResult>(ClientRequestType.LeaveGroup, (accountId, _) => Leave(accountId));
        Confirm<DeleteGroupRequest, DeleteGroupResult>(
            ClientRequestType.DeleteGroup,
            (accountId, _) => Delete(accountId)
        );
        Confirm<KickMemberRequest, KickMemberResult>(ClientRequestType.KickMember, Kick);
        Confirm<ChangeMemberRankRequest, ChangeMemberRankResult>(ClientRequestType.ChangeMemberRank, ChangeRank);
        Handle<ChangeNameRequest>(ClientRequestType.ChangeName, Rename);
        Confirm<ChangeLogoRequest, ChangeLogoResult>(ClientRequestType.ChangeLogo, ChangeLogo);
        Confirm<ChangeProfileRequest, ChangeProfileResult>(ClientRequestType.ChangeProfile, ChangeProfile);
        Confirm<SendChatMessageRequest, SendChatMessageResult>(
            ClientRequestType.SendChatMessage,
            (accountId, request) => Say(accountId, request.Message, GroupChannels.Chat, permissions => permissions.Chat)
        );
        Confirm<SendMemberChatMessageRequest, SendMemberChatMessageResult>(
            ClientRequestType.SendMemberChatMessage,
            (accountId, request) =>
                Say(accountId, request.Message, GroupChannels.MemberChat, permissions => permissions.MemberChat)
        );
        Handle<GetChatHistoryRequest>(
            ClientRequestType.GetChatHistory,
            (accountId, _) =>
                new GetChatHistoryResult
                {
                    ChatMessages = { History(accountId, GroupChannels.Chat, permissions => permissions.Chat) },
                }
        );
        Handle<GetMemberChatHistoryRequest>(
            ClientRequestType.GetMemberChatHistory,
            (accountId, _) =>
                new GetMemberChatHistoryResult
                {
                    ChatMessages =
                    {
                        History(accountId, GroupChannels.MemberChat, permissions => permissions.MemberChat),
                    },
                }
        );
    }

    /// <summary>
    /// The rights are looked up in the directory whenever the callback runs, not once at
    /// declaration, so a changed rank counts from the next check on.
    /// </summary>
    private void DeclareChannel(string prefix, Func<RankPermissions, bool> allows) =>
        Channels.DeclarePrivate(
            prefix,
            (reader, groupId) => allows(Directory.PermissionsIn(groupId, reader.AccountId))
        );

    /// <summary>
    /// Repeated ids give one card, and ids without a group are dropped, because OfType skips the
    /// nulls from Find. The answer can thus be shorter than the request: the ids a, a and x, with x
    /// unknown, give one card.
    /// </summary>
    private GetGroupProfilesResult LookUp(GetGroupProfilesRequest request) =>
        new()
        {
            GroupProfiles =
            {
                request.GroupIds.Distinct().Select(Directory.Find).OfType<GroupProfile>().Select(Directory.CardOf),
            },
        };

    /// <summary>
    /// Builds the query in steps that run only when the result is filled, so each group's card is
    /// made once per search. Only ids are returned; LookUp gives the cards for them.
    /// </summary>
    private SearchGroupsResult Search(string accountId, SearchGroupsRequest request)
    {
        // A limit of 0 is refused rather than answered with an empty page; 1 and 100 are both
        // accepted.
        Require.Valid(request.Offset >= 0 && request.Limit is > 0 and <= 100, "no such page");
        var filter = request.Filter ?? new SearchGroupsFilter();
        var strength = StrengthOf(accountId);
        var style = filter.SearchStyle;
        // The search style holds two independent choices, which groups to show and how to sort
        // them. BestFitOpen sets both this flag and the next.
        var onlyOpen =
            style is SearchGroupsFilter.Types.SearchStyle.Open or SearchGroupsFilter.Types.SearchStyle.BestFitOpen;
        var bestFit =
            style is SearchGroupsFilter.Types.SearchStyle.BestFit or SearchGroupsFilter.Types.SearchStyle.BestFitOpen;

        // A negative play style or country lets all groups through, while zero or more must match
        // exactly. The name matches anywhere within the group's name, in upper or lower case.
        var found = Directory
            .Ids.Select(id => Directory.CardOf(Directory.Find(id)!))
            .Where(group => group.Name.Contains(filter.Name.Trim(), StringComparison.OrdinalIgnoreCase))
            .Where(group => (int)filter.PlayStyle < 0 || group.PlayStyle == filter.PlayStyle)
            .Where(group => (int)filter.Country < 0 || group.Country == filter.Country)
            .Where(group => !onlyOpen || IsOpenTo(group, strength));
        // Best fit sorts by distance in either direction. For a strength of 10, groups of 8, 11
        // and 30 lie 2, 1 and 20 away and come as 11, 8, 30; without best fit they come as 30, 11,
        // 8.
        var ordered = bestFit
            ? found.OrderBy(group => Math.Abs(group.GroupStrength - strength))
            : found.OrderByDescending(group => group.GroupStrength);
        // The id breaks ties, so that groups of equal strength keep one order from request to
        // request. Without it, a group could stand on two pages or on none. An offset past the end
        // gives an empty page.
        return new SearchGroupsResult
        {
            GroupIds =
            {
                ordered
                    .ThenBy(group => group.GroupId, StringComparer.Ordinal)
                    .Skip(request.Offset)
                    .Take(request.Limit)
                    .Select(group => group.GroupId),
            },
        };
    }

    /// <summary>A group's scale starts at 1, where a rider without a crew stands too.</summary>
    private float StrengthOf(string accountId) => Math.Max(1, Get<Cards>().CrewStrength(accountId));

    /// <summary>
    /// The same two conditions that Join enforces. Keep them in step, or the search will offer
    /// groups that then refuse the player.
    /// </summary>
    private static bool IsOpenTo(GroupProfile group, float crewStrength) =>
        group.Members.Count < GroupRules.MaxMembers && group.MinCrewStrength <= crewStrength;

    private CreateGroupResult Create(string accountId, CreateGroupRequest request)
    {
        // A player is in one group at a time. Join checks the same, and the other methods rely on
        // it when they find the group by the account alone.
        Require.That(Directory.GroupOf(accountId) is null, "already in a group");
        Require.That(
            Get<Districts>().Level(accountId, HomeWire.BuildingType.Main) >= GroupRules.FoundingLevel,
            "the clubhouse is too small"
        );
        var name = ValidName(request.Name);
        ValidLogo(request.Logo);
        // A taken name is an ordinary answer and not a refusal, so that the client can ask for
        // another one. It is checked last, on the trimmed name that would be stored.
        if (Directory.IsNameTaken(name))
            return new CreateGroupResult { NameIsTaken = true };

        // The logo is cloned so that the group has its own copy and does not share an object with
        // the request.
        var group = Directory.Found(accountId, name, request.Logo.Clone(), Now);
        Get<GroupLife>().Follow(group.GroupId);
        return new CreateGroupResult();
    }

    private void Join(string accountId, JoinGroupRequest request)
    {
        Require.That(Directory.GroupOf(accountId) is null, "already in a group");
        var group = Directory.Find(request.GroupId) ?? throw Refusal.Precondition("no such group");
        Require.That(group.Members.Count < GroupRules.MaxMembers, "the group is full", "feedback.group.full");
        // The limit itself is enough: a strength equal to the group's minimum is let in.
        Require.That(
            StrengthOf(accountId) >= group.MinCrewStrength,
            "the crew is too weak for this group",
            "feedback.group.tooweak"
        );
        // Newcomers start as Hangaround. Admission comes first, so that GroupLife and the readers
        // of the event below find the player already in the group.
        Directory.Admit(group, accountId, GroupRankType.Hangaround, Now);
        Get<GroupLife>().Follow(group.GroupId);
        Get<GroupLife>().Admitted(group.GroupId, accountId);
        // Goes to the group's inbox channel, which is read by the ranks with the right
        // ReceiveGroupEvents.
        PostEvent(
            GroupChannels.Inbox + group.GroupId,
            ServerEventType.NewHangaroundEvent,
            new NewHangaroundEvent { AccountId = accountId }
        );
    }

    private void Leave(string accountId)
    {
        Require.That(Directory.GroupOf(accountId) is not null, "not in a group");
        Directory.Dismiss(accountId);
    }

    /// <summary>
    /// Disbands the group by dismissing its members one after another; there is no separate call
    /// that deletes it.
    /// </summary>
    private void Delete(string accountId)
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        Require.That(Directory.PermissionsIn(group.GroupId, accountId).GroupDelete, "may not disband the group");
        // The ids are copied to a list first, because Dismiss takes members out of the group while
        // the loop runs, and changing a collection during its enumeration would throw.
        foreach (var member in group.Members.Select(member => member.AccountId).ToList())
        {
            // The player who disbands the group gets the result of his own request, so only the
            // others are sent the event.
            if (member != accountId)
                SendKickedOut(member, group, deleted: true);
            Directory.Dismiss(member);
        }
    }

    private void Kick(string accountId, KickMemberRequest request)
    {
        var (group, own, target) = Officer(accountId, request.AccountId);
        Require.That(Directory.PermissionsIn(group.GroupId, accountId).KickMember, "may not kick");
        // The comparison is strict, so members of equal rank cannot kick each other, whatever
        // rights their rank has.
        Require.That(target.Rank < own.Rank, "may only kick lower ranks");
        Directory.Dismiss(target.AccountId);
        // The tuple still holds the member's entry and the group after the dismissal, so both can
        // be read here.
        SendKickedOut(target.AccountId, group, deleted: false);
    }

    /// <summary>
    /// Sent to the account itself and not to a group channel, since someone who was kicked has no
    /// rights in the group any more. The event carries the group's name, so the client need not
    /// look up a group that may be gone.
    /// </summary>
    private void SendKickedOut(string accountId, GroupProfile group, bool deleted) =>
        SendEvent(
            accountId,
            ServerEventType.KickedOutEvent,
            new KickedOutEvent
            {
                GroupId = group.GroupId,
                Name = group.Name,
                GroupDeleted = deleted,
            }
        );

    private void ChangeRank(string accountId, ChangeMemberRankRequest request)
    {
        var (group, own, target) = Officer(accountId, request.AccountId);
        Require.That(Directory.PermissionsIn(group.GroupId, accountId).ChangeMemberRank, "may not change ranks");
        // A protobuf enum can arrive with a number that has no name, so the value is checked
        // before it is compared or stored.
        Require.Valid(Enum.IsDefined(request.NewRank), "no such rank");
        // Both the present and the new rank must lie below the caller's own. An officer can raise
        // a member up to the rank just under his, but cannot hand out his own.
        Require.That(target.Rank < own.Rank && request.NewRank < own.Rank, "may only rank below their own");
        // The editor offers the rank that the member holds too; choosing it changes nothing, and tells him nothing.
        if (request.NewRank == target.Rank)
            return;
        // Worked out before Promote, because target is the directory's own entry and its rank may
        // be the new one afterwards. Despite its name, Promote is called for demotions too.
        var demoted = request.NewRank < target.Rank;
        Get<GroupLife>().Promote(group, target.AccountId, request.NewRank);
        Get<GroupLife>().RankedByHand(group.GroupId, target.AccountId, demoted);
    }

    /// <summary>The caller's group, their own entry and that of another member of it.</summary>
    private (GroupProfile Group, GroupProfile.Types.Member Own, GroupProfile.Types.Member Target) Officer(
        string accountId,
        string targetId
    )
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        // Refusing oneself here covers both callers, Kick and ChangeRank; leaving goes through
        // Leave.
        Require.Valid(targetId != accountId, "not oneself");
        var target =
            group.Members.FirstOrDefault(member => member.AccountId == targetId)
            ?? throw Refusal.Precondition("not a member of the group");
        // Single expects the caller exactly once among the members of the group that GroupOf found
        // for him, and throws if the two disagree.
        return (group, group.Members.Single(member => member.AccountId == accountId), target);
    }

    private ChangeNameResult Rename(string accountId, ChangeNameRequest request)
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        Require.That(Directory.PermissionsIn(group.GroupId, accountId).ChangeName, "may not rename");
        var name = ValidName(request.Name);
        // Saving the same name succeeds without a search. The comparison minds upper and lower
        // case, so a change of capitals goes on to the check below, which gets the group's own id
        // so that its present name is not held against it.
        if (name == group.Name)
            return new ChangeNameResult();
        if (Directory.IsNameTaken(name, group.GroupId))
            return new ChangeNameResult { IsTaken = true };
        group.Name = name;
        return new ChangeNameResult();
    }

    private void ChangeLogo(string accountId, ChangeLogoRequest request)
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        Require.That(Directory.PermissionsIn(group.GroupId, accountId).ChangeLogo, "may not change the logo");
        ValidLogo(request.Logo);
        group.Logo = request.Logo.Clone();
    }

    /// <summary>
    /// Replaces all the values at once, after every check has passed. A request must therefore
    /// carry the ones that are to stay as they are too.
    /// </summary>
    private void ChangeProfile(string accountId, ChangeProfileRequest request)
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        Require.That(Directory.PermissionsIn(group.GroupId, accountId).ChangeProfile, "may not change the profile");
        Require.Valid(
            Enum.IsDefined(request.Slogan) && Enum.IsDefined(request.PlayStyle) && Enum.IsDefined(request.Country),
            "no such slogan, play style or country"
        );
        // The scale starts at 1, the lowest value that StrengthOf gives, so a group with a minimum
        // of 1 is open to any strength.
        Require.Valid(
            request.MinCrewStrength is >= 1 and <= GroupRules.MaxCrewStrength,
            "the crew strength is off the scale"
        );
        group.Slogan = request.Slogan;
        group.PlayStyle = request.PlayStyle;
        group.Country = request.Country;
        group.MinCrewStrength = request.MinCrewStrength;
        // The upper bound comes from the rules and not from the request; players choose only the
        // minimum.
        group.MaxCrewStrength = GroupRules.MaxCrewStrength;
    }

    /// <summary>
    /// Serves both chats, which differ only in prefix and right. The log is written under the same
    /// key that History reads.
    /// </summary>
    private void Say(string accountId, string text, string prefix, Func<RankPermissions, bool> allows)
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        Require.That(allows(Directory.PermissionsIn(group.GroupId, accountId)), "may not write in this chat");
        Get<ChatLog>().Write(prefix + group.GroupId, accountId, ChatLog.Clean(text));
    }

    /// <summary>Read by the same right as the chat's channel, so that the members' talk stays theirs.</summary>
    private IEnumerable<ChatMessageEvent> History(string accountId, string prefix, Func<RankPermissions, bool> allows)
    {
        var group = Directory.GroupOf(accountId) ?? throw Refusal.Precondition("not in a group");
        Require.That(allows(Directory.PermissionsIn(group.GroupId, accountId)), "may not read this chat");
        // Only this mapping waits until the result is filled. The method has no yield, so the
        // checks above run at the call itself.
        return Get<ChatLog>()
            .Read(prefix + group.GroupId)
            .Select(message => new ChatMessageEvent
            {
                MsgId = message.MsgId,
                Dt = message.Dt,
                AccountId = message.WriterAccountId,
                Message = message.Message,
                System = message.System,
            });
    }

    /// <summary>
    /// Returns the trimmed name, and callers must go on with that one, not with the requested text.
    /// Whether the name is taken is left to them.
    /// </summary>
    private static string ValidName(string requested)
    {
        var name = requested.Trim();
        Require.Valid(NameRules.Group.Allow(name), "not a valid group name");
        Require.Valid(!NameRules.IsBlacklisted(name), "the name is not allowed", "feedback.group.nameblacklisted");
        return name;
    }

    private static void ValidLogo(GroupLogo? logo)
    {
        // Comes first because the checks below read the logo's fields; a logo left out of the
        // request arrives as null.
        Require.Valid(logo is not null, "no logo");
        Require.Valid(GroupLogos.Patches.Any(patch => patch.Id == logo.Patch), "no such patch");
        Require.Valid(
            GroupLogos.Colors.Any(color => color.Id == logo.Foreground)
                && GroupLogos.Colors.Any(color => color.Id == logo.Background),
            "no such colour"
        );
    }

    /// <summary>
    /// Writes the online marks on a parsed copy of the card, so they never reach the stored group.
    /// A player without a group gets an empty model, not null.
    /// </summary>
    private GroupServerModel GroupModel(string accountId)
    {
        if (Directory.GroupOf(accountId) is not { } group)
            return new GroupServerModel();

        // The model is the card under the same field numbers, with one more field for each member.
        var model = GroupServerModel.Parser.ParseFrom(Directory.CardOf(group).ToByteString());
        // Who else is online is told only to the ranks that may see it.
        var seesOthers = Directory.PermissionsIn(group.GroupId, accountId).SeeOnlineStatus;
        // The player himself counts as online, since he is the one asking. For others, Find gives
        // null when the account is not a simulated player, and null == true is false, so such a
        // member is shown as offline.
        foreach (var member in model.Members)
            member.Online =
                member.AccountId == accountId
                || (seesOthers && Get<SimulatedPlayers>().Find(member.AccountId)?.IsOnline(Now) == true);
        return model;
    }
}
