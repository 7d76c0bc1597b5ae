/*
 * Shows place and name for one member of the compact list, drawn through MemberRow.Draw. SetData
 * and the two model events each store their part and call Render, which waits until the member and
 * both models are present.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Group;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>One row of the compact list: place and name.</summary>
public sealed class MemberListWidgetEntry
    : EventListener,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged
{
    public required Label rankingPosition;
    public required Label memberName;

    private GroupModel? _groupModel;
    private AuthWire.AccountServerModel? _accountModel;
    private int _index;
    private MemberProgress? _memberProgress;

    protected override void OnEnabled()
    {
        (_groupModel, _accountModel) = (null, null);
        // The member is not cleared above, so the row can draw again once both models are back,
        // without a new SetData.
        base.OnEnabled();
    }

    /// <summary>
    /// The index must lie within members: it picks the member and also gives the place, so index 0
    /// reads 1.
    /// </summary>
    public void SetData(IReadOnlyList<MemberProgress> members, int index)
    {
        (_index, _memberProgress) = (index, members[index]);
        Render();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        Render();
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _accountModel = account;
        Render();
    }

    private void Render()
    {
        if (_memberProgress is { } member && _groupModel is { } group && _accountModel is not null)
        {
            MemberRow.Draw(rankingPosition, memberName, member, _index, group);
        }
    }
}
