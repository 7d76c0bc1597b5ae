/*
 * Gathers the latest model from each service, compares them with the stored record of what the
 * player has seen, and publishes a StateTrackerModel when the result differs from the last one. A
 * delivered model is stored by Take, which calls MaybePublish; that waits for all inputs, lets
 * CheckOverrides mark things as seen, then builds and compares the model. Data is replaced as a
 * whole, never modified in place. Joining a group is spread over several deliveries, so its fields
 * carry the joining from JoinGroup to the group model and the chat histories that follow.
 */
using Brask.Core.Events;
using Brask.Core.Services.Achievement;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Character;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Services.League;
using Brask.Core.Services.News;
using Brask.Core.System;

namespace Brask.Shared.StateTracking;

internal sealed class StateTrackerPublisher
    : AModelPublisher<StateTrackerModel, StateTracker.IStateTrackerModelChanged>,
        CharacterServiceModel.ICharCollectionModelChanged,
        GroupServiceModel.IGroupChatModelChanged,
        GroupServiceModel.IMemberChatModelChanged,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged,
        AchievementsServiceModel.IAchievementsModelChanged,
        NewsServiceModel.INewsServerModelChanged,
        LeagueServiceModel.ILeagueModelChanged,
        DominationServiceModel.IDominationModelChanged,
        HappeningServiceModel.IHappeningModelChanged,
        ConquestServiceModel.IConquestModelChanged
{
    /// <summary>Stands for the news while there is none, since the empty page too is new until it has been seen.</summary>
    private const string NoNews = "-1";

    /// <summary>
    /// These inputs stay null until their service first delivers; HasAllInputs tests exactly this.
    /// </summary>
    private CharCollectionModel? _collection;
    private GroupChatModel? _groupChat;
    private MemberChatModel? _memberChat;
    private GroupModel? _group;
    private AuthWire.AccountServerModel? _account;
    private AchievementsModel? _achievementsModel;
    private NewsWire.NewsServerModel? _news;
    private LeagueModel? _league;
    private DominationModel? _domination;
    private HappeningModel? _happening;
    private ConquestModel? _conquest;

    /// <summary>
    /// The last published model, null before the first, so that the first complete model is
    /// published in any case.
    /// </summary>
    private StateTrackerModel? _stateModel;
    private TrackedState _trackedStates;
    /// <summary>
    /// Set by JoinGroup and cleared once CheckOverrides has taken in the new group's members and
    /// chats.
    /// </summary>
    private bool _groupJoined;

    /// <summary>When the player last founded or joined a group: what its chats said before then counts as seen.</summary>
    private DateTime? _joinedAt;

    /// <summary>From a joining until the next group model.</summary>
    private bool _isGroupOutdated;

    public StateTrackerPublisher(StateTrackerData data)
        : base((listener, model) => listener.OnStateTrackerModelChanged(model), RegisterMode.Manual)
    {
        // Data is set before Register, so a model delivered during registration already finds it.
        Data = data;
        Register();
    }

    public StateTrackerData Data { get; private set; }

    /// <summary>
    /// False between JoinGroup and the next group model, because the held group may still be the
    /// one from before. Member ids and message counts are empty or 0 during that time.
    /// </summary>
    private bool IsInGroup => _group is { IsEmpty: false } && !_isGroupOutdated;
    private IEnumerable<string> MemberIds => IsInGroup ? _group!.Members.Select(member => member.AccountId) : [];
    private string CurrentNewsId => _news?.CurrentNews?.NewsId ?? NoNews;

    /// <summary>
    /// Guards CreateModel, which reads the inputs without null checks. A new input that CreateModel
    /// relies on belongs in this list as well.
    /// </summary>
    private bool HasAllInputs =>
        new object?[]
        {
            _collection,
            _groupChat,
            _memberChat,
            _group,
            _account,
            _achievementsModel,
            _news,
            _league,
            _domination,
            _happening,
            _conquest,
        }.All(input => input is not null);

    public void OnCharCollectionModelChanged(CharCollectionModel collection) => Take(out _collection, collection);

    public void OnGroupChatModelChanged(GroupChatModel groupChat) => Take(out _groupChat, groupChat);

    public void OnMemberChatModelChanged(MemberChatModel memberChat) => Take(out _memberChat, memberChat);

    public void OnGroupModelChanged(GroupModel group)
    {
        // Must come before Take, which may publish at once and would otherwise still treat the
        // group as outdated.
        _isGroupOutdated = false;
        Take(out _group, group);
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account) => Take(out _account, account);

    public void OnAchievementsModelChanged(AchievementsModel achievementsModel) =>
        Take(out _achievementsModel, achievementsModel);

    public void OnNewsServerModelChanged(NewsWire.NewsServerModel news) => Take(out _news, news);

    public void OnLeagueModelChanged(LeagueModel league) => Take(out _league, league);

    public void OnDominationModelChanged(DominationModel domination) => Take(out _domination, domination);

    public void OnHappeningModelChanged(HappeningModel happening) => Take(out _happening, happening);

    public void OnConquestModelChanged(ConquestModel conquest) => Take(out _conquest, conquest);

    /// <summary>
    /// While a state is tracked, its contents are marked as seen on every check. This call updates
    /// Data at once but does not publish; listeners learn of it with the next MaybePublish.
    /// </summary>
    public void TrackState(TrackedState state)
    {
        _trackedStates |= state;
        CheckOverrides();
    }

    public void UntrackState(TrackedState state)
    {
        // Clears only the given flags. What arrived while they were set is already in Data, so it
        // does not turn up as new afterwards.
        _trackedStates &= ~state;
        MaybePublish();
    }

    /// <summary>
    /// Only notes the joining and publishes nothing, since the members and messages of the new
    /// group are not known yet.
    /// </summary>
    public void JoinGroup()
    {
        _groupJoined = _isGroupOutdated = true;
        _joinedAt = App.ServerNow;
    }

    /// <summary>
    /// Forgets the joining time along with the seen messages and members, so that SeenBefore no
    /// longer applies.
    /// </summary>
    public void LeaveGroup()
    {
        _joinedAt = null;
        Change(Data with { LatestMessageIdGroup = "", LatestMessageIdMember = "", MemberIds = [] });
    }

    /// <summary>
    /// Without news this stores NoNews, which matches CurrentNewsId until real news arrives, so the
    /// badge stays off.
    /// </summary>
    public void MarkNewsSeen() => Change(Data with { LatestNewsId = CurrentNewsId });

    public void SetNewUnlockedHuntId(string huntId) => Change(Data with { LatestUnlockedHuntId = huntId });

    // Timed models come again as the same object with another state, so every delivery counts.
    private void Take<TInput>(out TInput? held, TInput delivered)
    {
        held = delivered;
        MaybePublish();
    }

    private void Change(StateTrackerData data)
    {
        Data = data;
        MaybePublish();
    }

    private void MaybePublish()
    {
        if (!HasAllInputs)
        {
            return;
        }
        // Must run before CreateModel, or messages that the player is looking at would be counted
        // as new.
        CheckOverrides();
        var model = CreateModel();
        // Compares by content, so a repeated delivery that changes nothing does not reach the
        // listeners.
        if (model != _stateModel)
        {
            // The model is stored before Publish runs, so a listener that triggers another check
            // is compared with this model and not with the previous one.
            Publish(_stateModel = model);
        }
    }

    private void CheckOverrides()
    {
        // A joining is taken in with the group model that follows it, not with whatever model comes first.
        var joined = _groupJoined && IsInGroup;
        if (joined || _trackedStates.HasFlag(TrackedState.GroupChat))
        {
            Data = Data with
            {
                LatestMessageIdGroup = NewestId(_groupChat),
                LatestMessageIdMember = NewestId(_memberChat),
            };
        }
        if (joined || _trackedStates.HasFlag(TrackedState.GroupMember))
        {
            // MemberIds is a lazy query over the current group, so it is copied here. Otherwise
            // the stored ids would follow the group and no member could ever count as new.
            Data = Data with { MemberIds = [.. MemberIds] };
        }
        if (joined)
        {
            // Cleared only after both blocks above have used it; later members and messages then
            // count as new again.
            _groupJoined = false;
        }
        // A group's history comes after the group model, and a chat that the rank opens later comes later still.
        if (_joinedAt is { } at && IsInGroup)
        {
            // Repeated on each check while the joining time is known, because a history may arrive
            // long after the group model.
            Data = Data with
            {
                LatestMessageIdGroup = SeenBefore(_groupChat, Data.LatestMessageIdGroup, at),
                LatestMessageIdMember = SeenBefore(_memberChat, Data.LatestMessageIdMember, at),
            };
        }
    }

    /// <summary>
    /// The newest line written before the joining, unless the player has already seen one written after it.
    /// </summary>
    private static string SeenBefore(AGroupChatModel? chat, string latestSeenId, DateTime joinedAt)
    {
        // A chat that has not arrived counts as empty, and the id passed in is then returned
        // unchanged.
        var history = chat?.History ?? [];
        var seen = history.FirstOrDefault(message => message.MsgId == latestSeenId);
        if (seen is not null && WrittenAt(seen) > joinedAt)
        {
            return latestSeenId;
        }
        // Relies on the history running from oldest to newest. With a joining at 12:00 and lines
        // from 11:50, 11:58 and 12:05, the line from 11:58 is returned, so one line remains
        // unseen. If the line from 12:05 had already been seen, the check above would have kept
        // it.
        return history.LastOrDefault(message => WrittenAt(message) <= joinedAt)?.MsgId ?? latestSeenId;
    }

    /// <summary>
    /// A message without a date counts as older than the joining, and so as seen.
    /// </summary>
    private static DateTime WrittenAt(ChatWire.ChatMessage message) => message.Dt?.ToSystem() ?? DateTime.MinValue;

    private StateTrackerModel CreateModel()
    {
        // Counted once and used twice, because the total includes the member chat. CountUnseen
        // walks back from the newest message and stops at the last seen one or at one the player
        // wrote: with messages a, b, c and a seen, it gives 2. If neither is found, the whole
        // history counts.
        var newMemberMessages = CountUnseen(_memberChat!, Data.LatestMessageIdMember);
        return new StateTrackerModel(
            ClaimableAchievementsCount: _achievementsModel!.GetFiltered(achievement => achievement.IsClaimable).Count(),
            CharActions: (_collection!.HasAnyUpgradeCompleted ? 1 : 0)
                + _collection.CountTrainableChars
                + _collection.CountRevealableChars
                + _collection.CountTokenXpUsableChars,
            NewTotalGroupMessageCount: CountUnseen(_groupChat!, Data.LatestMessageIdGroup) + newMemberMessages,
            NewMemberMessageCount: newMemberMessages,
            HasNewNews: Data.LatestNewsId == "" || Data.LatestNewsId != CurrentNewsId,
            NewMembers: [.. MemberIds.Except(Data.MemberIds)],
            HasNewRankedSeason: _league!.PlayerHasUnseenSeason,
            HasNewDominationSeason: IsInGroup && _domination!.PlayerHasUnseenSeason,
            HasNewHappeningSeason: _happening!.PlayerHasUnseenSeason,
            HasNewConquestSeason: IsInGroup && _conquest!.PlayerHasUnseenSeason,
            NewUnlockedHuntId: Data.LatestUnlockedHuntId
        );
    }

    /// <summary>
    /// The newest message is the last in the history. Outside a group, or without messages, there
    /// is no id to remember.
    /// </summary>
    private string NewestId(AGroupChatModel? chat) =>
        IsInGroup && chat?.History is [.., var newest] ? newest.MsgId : "";

    // A player who has written has seen what came before.
    private int CountUnseen(AGroupChatModel chat, string latestSeenId) =>
        IsInGroup
            ? chat
                .History.Reverse()
                .TakeWhile(message => message.MsgId != latestSeenId && message.WriterAccountId != _account!.AccountId)
                .Count()
            : 0;
}
