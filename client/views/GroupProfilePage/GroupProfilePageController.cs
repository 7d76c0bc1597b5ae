/*
 * Shows another group's profile and lets a player who has no group join it. OnCreated wires the
 * buttons, then RenderGroupProfile stores the card and hands it to the two content components.
 * JoinGroup works from that stored card, so a card has to be rendered before the join button can
 * do anything. Whether that button is visible is decided separately, by changes to the player's
 * own group model.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Shared.StateTracking;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;

namespace Brask.Views.GroupProfilePage;

/// <summary>Another club, with a way in for a player who has none.</summary>
public sealed class GroupProfilePageController : EventListener, GroupServiceModel.IGroupModelChanged
{
    public required TopBar topBar;
    public required GeneralGroupProfileContent generalGroupProfileContent;
    public required ProfileContent profileContent;
    public required ModularButton joinButton;

    /// <summary>
    /// Null until the first RenderGroupProfile, and until then JoinGroup returns without a request.
    /// </summary>
    private GroupWire.GroupProfile? _groupProfile;

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowPreviousView<GroupProfilePageView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, GroupProfilePageView>().Done());
        joinButton.SetCallback(JoinGroup);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    /// <summary>
    /// Looks at the group the player belongs to, not the one on display.
    /// </summary>
    public void OnGroupModelChanged(GroupModel group) => joinButton.Node.SetActive(group.IsEmpty);

    public void RenderGroupProfile(GroupWire.GroupProfile groupProfile)
    {
        _groupProfile = groupProfile;
        generalGroupProfileContent.Render(groupProfile);
        profileContent.Render(groupProfile);
    }

    public Promise JoinGroup()
    {
        // The card is held in a local, so the message after joining names the group that was asked
        // for even if another card is rendered meanwhile.
        if (_groupProfile is not { } card)
        {
            return Promise.Resolved();
        }
        StateTracker.JoinGroup();
        // The view changes only once the join has succeeded, and the feedback follows the change.
        // The Catch stands behind both steps, so a failure in either leads back to the previous
        // view, and the Finally enables the button in both outcomes.
        return ServiceRegistry
            .Group.Join(card.GroupId)
            .Then(() =>
                ViewUtility
                    .ShowThenHide<MyGroupPageView, GroupProfilePageView>(page =>
                        page.AddReturnAction(() => ViewUtility.Show<GroupOverviewView>(), "mygroup->group_overview")
                    )
                    .Then(_ => { })
            )
            // A newcomer starts at the bottom, and is told so and how he rises.
            .Then(() =>
                UserNotification
                    .ShowGroupFeedback(
                        Localizer.Get("feedback.group.joined.title"),
                        Localizer.Get("feedback.group.joined.message", ("group", card.Name))
                    )
                    .Done()
            )
            .Catch(_ => ViewUtility.ShowPreviousView<GroupProfilePageView>().Done())
            .Finally(() => joinButton.SetEnabled(true));
    }
}
