/*
 * Fills the member list and opens the rank editor when a suitable row is tapped. The group, the
 * account and the tracked state arrive separately; each handler stores its own model and calls
 * FunnelAll, which draws only once all three are present. Each row carries a tap action that holds
 * the viewer's own member entry and rights as they stood at that render. OnDisabled drops the
 * three models, so after the next enable they must arrive again before anything is drawn.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Shared.StateTracking;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage;

/// <summary>The club's members. An officer who may rank and kick edits those below him from here.</summary>
public sealed class MemberContent
    : EventListener,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged,
        StateTracker.IStateTrackerModelChanged
{
    public required GeneralGroupProfileContent generalGroupProfileContent;
    public required MemberEditorContent memberEditorContent;
    public required Label titleText;
    public required MemberScroller memberScroller;

    private GroupModel? _group;
    private AuthWire.AccountServerModel? _account;
    private StateTrackerModel? _stateTrackerModel;
    /// <summary>
    /// Kept through OnDisabled, unlike the models, because FunnelAll compares its length with the
    /// next data to choose between refreshing and setting the list.
    /// </summary>
    private MemberScroller.Data[]? _scrollerEntries;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StateTracker.TrackState(TrackedState.GroupMember);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_group, _account, _stateTrackerModel) = (null, null, null);
        StateTracker.UntrackState(TrackedState.GroupMember);
        // The editor is a node of its own, so it is closed here; otherwise it would still show the
        // last member when the page comes back.
        memberEditorContent.Node.SetActive(false);
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        // An empty group is not stored, so the rows of the last real one stay.
        if (group.IsEmpty)
        {
            return;
        }
        _group = group;
        FunnelAll();
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _account = account;
        FunnelAll();
    }

    public void OnStateTrackerModelChanged(StateTrackerModel stateModel)
    {
        _stateTrackerModel = stateModel;
        FunnelAll();
    }

    /// <summary>Members by rank from the lowest, then the newest first, then by account.</summary>
    public static IEnumerable<GroupServerModel.Types.Member> Ordered(
        IEnumerable<GroupServerModel.Types.Member> members
    ) =>
        members
            .OrderBy(member => member.Rank)
            .ThenByDescending(member => member.Joined?.ToSystem() ?? DateTime.MinValue)
            .ThenByDescending(member => member.AccountId, StringComparer.Ordinal);

    public void FunnelAll()
    {
        // A group without a profile stops here too, since each row's data needs the card.
        if (_group is not { Profile: { } card } group || _account is null || _stateTrackerModel is null)
        {
            return;
        }
        // This is null when the account is not among the members, and OnMemberTapped then never
        // opens the editor.
        var own = group.GetMemberOrDefault(_account.AccountId);
        var permissions = group.PlayerPermissions();
        var mayEdit = permissions.ChangeMemberRank && permissions.KickMember;
        titleText.Text = Localizer.Get(mayEdit ? "grouppage.editmember" : "grouppage.memberlist");

        MemberScroller.Data[] data =
        [
            .. Ordered(group.Members)
                .Select(member => new MemberScroller.Data(
                    member.Profile ?? new ProfileWire.Profile { AccountId = member.AccountId },
                    card,
                    member.Rank,
                    member.Online,
                    _stateTrackerModel.NewMembers.Contains(member.AccountId),
                    (profile, groupProfile, rank) => OnMemberTapped(profile, groupProfile, rank, own, mayEdit)
                )),
        ];
        // The length alone decides: going from 12 members to 12 refreshes the list, even if one
        // was replaced by another, while going from 12 to 11 sets it anew.
        if (_scrollerEntries is { } previous && previous.Length == data.Length)
        {
            memberScroller.RefreshData(data);
        }
        else if (data.Length > 0)
        {
            memberScroller.SetData(data, 0, 1);
        }
        _scrollerEntries = data;
    }

    private void OnMemberTapped(
        ProfileWire.Profile profile,
        GroupProfile groupProfile,
        GroupRankType rank,
        GroupServerModel.Types.Member? own,
        bool mayEdit
    )
    {
        // The avatar is shown for whichever row was tapped. The editor needs a strictly lower rank
        // as well, so equals and the viewer's own row get the avatar only.
        generalGroupProfileContent.RenderAvatarAndBike(profile, groupProfile);
        if (mayEdit && own is not null && rank < own.Rank)
        {
            memberEditorContent.Render(profile, groupProfile, rank, own.Rank);
            memberEditorContent.Node.SetActive(true);
        }
    }
}
