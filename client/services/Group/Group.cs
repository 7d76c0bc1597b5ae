/*
 * Offers the group service's requests as methods: each builds its message and sends it through the
 * base class, returning the parsed result or a bare promise. Cards of groups come from GroupCards,
 * which the constructor equips with its two loaders, and group histories from a cache of promises.
 * Init must run before Ready, as it creates the model object that Ready waits for. Changes to the
 * player's own group arrive through OnGroupModelChanged, not through the answers to the requests
 * here.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Services.Group;

/// <summary>The player's group, and the public cards of all groups.</summary>
public sealed class Group : AService, GroupServiceModel.IGroupModelChanged
{
    /// <summary>The form has no upper limit, so every group is open up to the strongest crew there is.</summary>
    private const int MaxCrewStrength = 30;

    /// <summary>
    /// Holds promises and not results, so that a second caller can share a request that is still
    /// running. The key is the account id.
    /// </summary>
    private readonly TemporaryCache<string, Promise<GetGroupHistoryResult>> _groupHistoryCache = new(
        SharedAnswerSeconds
    );
    private readonly GroupCards _cards;
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    private GroupServiceModel? _models;

    public Group()
        : base(GameWire.ServiceType.Group)
    {
        // The first loader fetches the cards for several ids with one request; the second looks up
        // members' profiles by account id and writes them into the member entries.
        // ServiceRegistry.Profile is read only when the second one runs, so the profile service
        // need not exist yet while this constructor does.
        _cards = new GroupCards(
            groupIds =>
                SendRequest(
                    ClientRequestType.GetGroupProfiles,
                    new GetGroupProfilesRequest { GroupIds = { groupIds } },
                    GetGroupProfilesResult.Parser
                ),
            members =>
                ServiceRegistry.Profile.AttachProfiles(
                    members,
                    member => member.AccountId,
                    (member, card) => member.Profile = card
                )
        );
        // Comes after _cards is set, because OnGroupModelChanged writes to it and may be called
        // once this object listens.
        EventRegistry.AddListener(this);
    }

    /// <summary>A new card of a deleted group.</summary>
    public static GroupProfile DeletedGroupProfile => new() { Name = Localizer.Get("shared.fallback.groupdeleted") };

    public override void Init() => _models = new GroupServiceModel();

    /// <summary>
    /// Throws a NullReferenceException if Init has not run, as the exclamation mark only silences
    /// the compiler.
    /// </summary>
    public override Promise Ready() => _models!.Ready();

    /// <summary>
    /// Replaces the own group's card at each change, so that GroupCards holds the profile from the
    /// latest model.
    /// </summary>
    public void OnGroupModelChanged(GroupModel group) => _cards.Own = group.Profile;

    public Promise<IsNameTakenResult> IsNameTaken(string name) =>
        SendRequest(ClientRequestType.IsNameTaken, new IsNameTakenRequest { Name = name }, IsNameTakenResult.Parser);

    /// <summary>No group has been founded if the result says that the name is taken, whatever an earlier check said.</summary>
    public Promise<CreateGroupResult> Create(string name, GroupLogo logo) =>
        SendRequest(
            ClientRequestType.CreateGroup,
            new CreateGroupRequest { Name = name, Logo = logo },
            CreateGroupResult.Parser
        );

    /// <summary>
    /// The message is empty, so the caller cannot choose a group. Success changes nothing in this
    /// class; the own card is set only when a group model arrives. The same goes for Leave.
    /// </summary>
    public Promise Delete() =>
        SendVoidRequest(ClientRequestType.DeleteGroup, new DeleteGroupRequest(), DeleteGroupResult.Parser);

    public Promise Leave() =>
        SendVoidRequest(ClientRequestType.LeaveGroup, new LeaveGroupRequest(), LeaveGroupResult.Parser);

    public Promise Join(string groupId) =>
        SendVoidRequest(
            ClientRequestType.JoinGroup,
            new JoinGroupRequest { GroupId = groupId },
            JoinGroupResult.Parser
        );

    /// <summary>
    /// Names only the member and not the group, as ChangeMemberRank does too.
    /// </summary>
    public Promise KickMember(string accountId) =>
        SendVoidRequest(
            ClientRequestType.KickMember,
            new KickMemberRequest { AccountId = accountId },
            KickMemberResult.Parser
        );

    public Promise ChangeMemberRank(string accountId, GroupRankType newRank) =>
        SendVoidRequest(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = accountId, NewRank = newRank },
            ChangeMemberRankResult.Parser
        );

    /// <summary>
    /// Hands back the parsed result, whereas ChangeLogo and ChangeProfile only tell whether the
    /// request succeeded.
    /// </summary>
    public Promise<ChangeNameResult> ChangeName(string newName) =>
        SendRequest(ClientRequestType.ChangeName, new ChangeNameRequest { Name = newName }, ChangeNameResult.Parser);

    public Promise ChangeLogo(GroupLogo newLogo) =>
        SendVoidRequest(
            ClientRequestType.ChangeLogo,
            new ChangeLogoRequest { Logo = newLogo },
            ChangeLogoResult.Parser
        );

    /// <summary>
    /// All four values go out together, so to change one, pass the current values of the others as
    /// well. The upper limit is added here: a minimum of 12 is sent as the range 12 to 30.
    /// </summary>
    public Promise ChangeProfile(Slogan slogan, PlayStyle playStyle, Country country, int minCrewStrength) =>
        SendVoidRequest(
            ClientRequestType.ChangeProfile,
            new ChangeProfileRequest
            {
                Slogan = slogan,
                PlayStyle = playStyle,
                Country = country,
                MinCrewStrength = minCrewStrength,
                MaxCrewStrength = MaxCrewStrength,
            },
            ChangeProfileResult.Parser
        );

    /// <summary>
    /// Asks for the history of the chat that SendChatMessage writes to. The members' chat has its
    /// own pair of requests, so do not mix the two.
    /// </summary>
    public Promise<GetChatHistoryResult> GetChatHistory() =>
        SendRequest(ClientRequestType.GetChatHistory, new GetChatHistoryRequest(), GetChatHistoryResult.Parser);

    public Promise<GetMemberChatHistoryResult> GetMemberChatHistory() =>
        SendRequest(
            ClientRequestType.GetMemberChatHistory,
            new GetMemberChatHistoryRequest(),
            GetMemberChatHistoryResult.Parser
        );

    /// <summary>
    /// The promise carries no message back, so a caller that wants to show the text must get it
    /// some other way.
    /// </summary>
    public Promise SendChatMessage(string message) =>
        SendVoidRequest(
            ClientRequestType.SendChatMessage,
            new SendChatMessageRequest { Message = message },
            SendChatMessageResult.Parser
        );

    public Promise SendMemberChatMessage(string message) =>
        SendVoidRequest(
            ClientRequestType.SendMemberChatMessage,
            new SendMemberChatMessageRequest { Message = message },
            SendMemberChatMessageResult.Parser
        );

    /// <summary>
    /// Works in two steps: the search answers with group ids, then the cards for these ids, with
    /// their presidents, are fetched and added to the same result. Limit and offset are sent as
    /// given, without a check.
    /// </summary>
    public Promise<SearchGroupsResult> SearchGroups(
        string name,
        PlayStyle playStyle,
        Country country,
        SearchGroupsFilter.Types.SearchStyle searchStyle,
        int limit,
        int offset
    )
    {
        var filter = new SearchGroupsFilter
        {
            Name = name,
            PlayStyle = playStyle,
            Country = country,
            SearchStyle = searchStyle,
        };
        // A group whose card was not found is skipped, while its id stays in GroupIds. For the ids
        // a, b and c with no card for b, the cards added are those of a and c, in the order of the
        // ids. The two lists can therefore differ in length and must not be matched by index.
        return SendRequest(
                ClientRequestType.SearchGroups,
                new SearchGroupsRequest
                {
                    Filter = filter,
                    Limit = limit,
                    Offset = offset,
                },
                SearchGroupsResult.Parser
            )
            .Tap(result =>
                GetBossGroupProfiles(result.GroupIds)
                    .Then(cards =>
                        result.GroupProfiles.Add(result.GroupIds.Where(cards.ContainsKey).Select(id => cards[id]))
                    )
            );
    }

    /// <summary>
    /// The cards are attached inside the cached step, so a caller served from the cache causes
    /// neither a second history request nor a second attaching. Callers that share an entry get the
    /// same result object, so a change that one makes to it shows for the others. A log entry of a
    /// deleted group gets the fallback card, as AttachGroupProfiles provides it.
    /// </summary>
    public Promise<GetGroupHistoryResult> GetGroupHistory(string accountId) =>
        _groupHistoryCache.GetOrAdd(
            accountId,
            () =>
                SendRequest(
                        ClientRequestType.GetGroupHistory,
                        new GetGroupHistoryRequest { AccountId = accountId },
                        GetGroupHistoryResult.Parser
                    )
                    .Tap(result =>
                        AttachGroupProfiles(
                            result.HistoryLogs,
                            log => log.GroupId,
                            (log, card) => log.GroupProfile = card
                        )
                    )
        );

    /// <inheritdoc cref="GroupCards.Get"/>
    public Promise<Dictionary<string, GroupProfile>> GetGroupProfiles(IEnumerable<string> groupIds) =>
        _cards.Get(groupIds);

    /// <inheritdoc cref="GroupCards.GetWithPresidents"/>
    public Promise<Dictionary<string, GroupProfile>> GetBossGroupProfiles(IEnumerable<string> groupIds) =>
        _cards.GetWithPresidents(groupIds);

    /// <inheritdoc cref="GroupCards.GetOne"/>
    public Promise<GroupProfile?> GetGroupProfile(string groupId) => _cards.GetOne(groupId);

    /// <inheritdoc cref="GroupCards.GetWithMembers"/>
    public Promise<GroupProfile?> GetFullGroupProfile(string groupId) => _cards.GetWithMembers(groupId);

    /// <summary>Hands each entry the card of its group, or that of a deleted group.</summary>
    public Promise AttachGroupProfiles<TEntry>(
        IReadOnlyList<TEntry> entries,
        Func<TEntry, string> groupIdOf,
        Action<TEntry, GroupProfile> attach
    ) => _cards.Attach(entries, groupIdOf, attach);

    /// <summary>Hands each entry the card of its group with the president's, or null for a deleted group.</summary>
    public Promise AttachBossGroupProfiles<TEntry>(
        IReadOnlyList<TEntry> entries,
        Func<TEntry, string> groupIdOf,
        Action<TEntry, GroupProfile?> attach
    ) =>
        GetBossGroupProfiles(entries.Select(groupIdOf))
            .Then(cards => entries.ForEach(entry => attach(entry, cards.GetValueOrDefault(groupIdOf(entry)))));
}
