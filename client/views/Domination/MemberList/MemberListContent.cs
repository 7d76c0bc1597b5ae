using Brask.Shared.CustomUi;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>The full member list, shown in place of the screen's other contents.</summary>
public sealed class MemberListContent : UiComponent
{
    public required ModularButton closeButton;
    public required MemberListScroller scroller;

    public void SetData(IReadOnlyList<MemberProgress> members) => scroller.SetData(members);

    public void SetCloseButtonCallback(Action action) => closeButton.SetCallback(action);

    // Shown in place of the other contents, it is closed by the back key before the screen is left.
    protected override void OnEnabled() => BaseDisplayFrame.TakeBackKey(closeButton);
}
