/*
 * Draws one member's row in the recycled full list from three inputs that arrive separately: the
 * member with its index through Render, and the group and account models through events. Each
 * arrival is stored and triggers the private Render, which does nothing until all three are there,
 * so their order does not matter. Place, name and the two text colours come from MemberRow.Draw;
 * the row adds rank, figures and background itself.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Group;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.ProfilePage;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>One member's season: place, name, group rank, battles won and lost, and points. Tapping opens their page.</summary>
public sealed class MemberListEntry
    : InfiniteScroller<MemberProgress>.Entry,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged
{
    public required Image highlightBackground;
    public required Label rankingPosition;
    public required Label memberName;
    public required Label memberRank;
    public required Label memberWon;
    public required Label memberLost;
    public required Label memberScore;
    public required ModularButton profileButton;

    private GroupModel? _groupModel;
    private AuthWire.AccountServerModel? _accountModel;
    private int _index;
    private MemberProgress? _memberProgress;

    /// <summary>
    /// The callback reads _memberProgress at the press, not when it is set, so a recycled row opens
    /// the page of the member it shows now.
    /// </summary>
    protected override void OnCreated() =>
        profileButton.SetCallback(() =>
            ProfilePageHelper
                .ShowPlayerProfile<DominationView>(_memberProgress?.Profile, () => ViewUtility.Show<DominationView>())
                .Done()
        );

    protected override void OnEnabled()
    {
        (_groupModel, _accountModel) = (null, null);
        // Registered after the clearing above, so a model delivered during registration is not
        // wiped. The member is kept, as only Render(members, index) sets it.
        EventRegistry.AddListener(this);
    }

    protected override void OnDisabled() => EventRegistry.RemoveListener(this);

    public override void Render(MemberProgress[] members, int index)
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
        if (_memberProgress is not { } member || _groupModel is not { } group || _accountModel is not { } account)
        {
            return;
        }
        var (primary, pressed) = MemberRow.Draw(rankingPosition, memberName, member, _index, group);
        memberRank.Text = member.LeftGroup ? "" : member.Rank.Localize();
        memberWon.Text = member.Won.ToString("N0");
        memberLost.Text = member.Lost.ToString("N0");
        memberScore.Text = member.Points.ToString("N0");
        // The player's own row wins over the striping; otherwise index 0 gets the light overlay,
        // index 1 is transparent and index 2 has the overlay again.
        highlightBackground.Color =
            member.AccountId == account.AccountId ? Colors.PlayerBackground
            : _index % 2 == 1 ? Colors.FullyTransparent
            : Colors.OverlayLight;
        profileButton.SetEnabledColor(primary);
        profileButton.SetPressButtonDownColor(pressed);
        foreach (var label in new[] { memberRank, memberWon, memberLost, memberScore })
        {
            label.Color = primary;
        }
    }
}
