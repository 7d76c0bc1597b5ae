/*
 * Feeds one ordered member list to both the compact list and the full one, once the domination
 * model, a non-empty group and the account id are all there. Each model event stores its part and
 * calls FunnelAll, which redraws from the stored parts, so the events may come in any order. Init
 * has to be called before the info button and the full list's close button do anything.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>What each member has brought the group this season: the first places here, everybody behind the info button.</summary>
public sealed class MemberListWidgetController
    : EventListener,
        DominationServiceModel.IDominationModelChanged,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged
{
    public required ModularButton infoButton;
    public required MemberListWidgetListController memberListWidgetList;
    public required MemberListContent memberListContent;
    public required Node hangaroundHint;

    private DominationModel? _domination;
    private GroupModel? _group;
    private string? _accountId;

    public void Init(Action<Component> showAction, Action hideAction)
    {
        infoButton.SetCallback(() =>
        {
            if (memberListContent.Node.IsActive)
            {
                hideAction();
            }
            else
            {
                showAction(memberListContent);
            }
        });
        memberListContent.SetCloseButtonCallback(hideAction);
    }

    protected override void OnEnabled()
    {
        (_domination, _group, _accountId) = (null, null, null);
        // Called after the clearing, so nothing from an earlier showing mixes with new models and
        // nothing delivered during this call is lost.
        base.OnEnabled();
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        FunnelAll();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        FunnelAll();
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _accountId = account.AccountId;
        FunnelAll();
    }

    private void FunnelAll()
    {
        // The pattern on _group rejects both null and an empty group; what is on screen then stays
        // as it was.
        if (_accountId is null || _domination is not { } domination || _group is not { IsEmpty: false })
        {
            return;
        }
        var canView = domination.CanViewProgress();
        hangaroundHint.SetActive(!canView);
        memberListWidgetList.Node.SetActive(canView);
        infoButton.Node.SetActive(canView);
        if (!canView)
        {
            return;
        }
        // Both lists get this same order, so a place number means the same member in each. For
        // example, 50 points in the group, 90 but left, 0 in the group and 0 but left come out as
        // 50, 0, 90, with the last one dropped.
        var members = Ordered(domination.Members.Values);
        memberListWidgetList.Refresh(members);
        memberListContent.SetData(members);
    }

    /// <summary>Those still in the group first, then by points, rank and account id, all descending. Who left with nothing is dropped.</summary>
    public static IReadOnlyList<MemberProgress> Ordered(IEnumerable<MemberProgress> members) =>
        [
            .. members
                .Where(member => member.Points >= 1 || !member.LeftGroup)
                .OrderBy(member => member.LeftGroup)
                .ThenByDescending(member => member.Points)
                .ThenByDescending(member => member.Rank)
                .ThenByDescending(member => member.AccountId, StringComparer.Ordinal),
        ];
}
