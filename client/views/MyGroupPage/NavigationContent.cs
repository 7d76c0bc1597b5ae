/*
 * Runs the club page's navigation: it swaps the profile, member, patch and edit panels and carries
 * out leaving the club. The Open methods first set the tab looks and then either slide to the new
 * panel or, when the page is enabled, show it at once. _currentSelection is the one record of
 * which panel counts as open, and it changes as soon as a slide starts. Group models decide which
 * tabs can be seen, and the state tracker drives the new-member flag. A saved profile edit comes
 * back here through a static event and leads to the profile panel.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.StateTracking;
using Brask.Views.GroupOverview;

namespace Brask.Views.MyGroupPage;

/// <summary>The tabs that switch the club page's panels, and the way out of the club.</summary>
public sealed class NavigationContent
    : EventListener,
        GroupServiceModel.IGroupModelChanged,
        StateTracker.IStateTrackerModelChanged
{
    public required GroupPageTransitions transitions;
    public required UIFlag memberButtonUiFlag;
    public required ModularButton membersButton;
    public required ModularButton patchButton;
    public required ModularButton editButton;
    public required ModularButton leaveButton;
    public required UiNode profileContent;
    public required UiNode memberContent;
    public required UiNode patchContent;
    public required UiNode editProfileContent;

    /// <summary>
    /// The latest model, even an empty one; null until the first arrives. LeaveGroup reads it to
    /// choose its message.
    /// </summary>
    private GroupModel? _group;
    private UiNode? _currentSelection;

    public UiNode? CurrentSelection => _currentSelection;

    protected override void OnCreated()
    {
        // The event is static, so it would hold on to this object after the page is gone;
        // OnDestroyed takes the handler off again.
        EditProfileContent.SaveProfileEvent += OpenProfileContent;
        foreach (var (button, open) in Tabs)
        {
            // The two callbacks follow SetTabs: a closed tab is a disabled button, so its tap runs
            // open, while the open tab is the enabled one and its tap leads back to the profile.
            button.SetCallback(OpenProfileContent);
            button.SetDisabledCallback(open);
        }
        leaveButton.SetCallback(LeaveGroup);
        _currentSelection = profileContent;
        SetTabs(null);
    }

    protected override void OnDestroyed() => EditProfileContent.SaveProfileEvent -= OpenProfileContent;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // keepPanel counts for one show only. It is cleared here, so the next plain show starts on
        // the profile again. The tabs need no change on this path, as they still match
        // _currentSelection.
        if (Node.Find<MyGroupPageView>() is { keepPanel: true } view)
        {
            // Left while the panels slid, the page shows the chosen one whole when it comes back.
            view.keepPanel = false;
            ShowInstant(_currentSelection ?? profileContent);
            return;
        }
        OpenProfileContentInstant();
    }

    private IEnumerable<(ModularButton Button, Action Open)> Tabs =>
        [(membersButton, OpenMembersContent), (patchButton, OpenPatchContent), (editButton, OpenEditProfileContent)];

    public void OpenProfileContent()
    {
        SetTabs(null);
        UpdateContentSelection(profileContent);
    }

    public void OpenMembersContent()
    {
        SetTabs(membersButton);
        UpdateContentSelection(memberContent);
    }

    public void OpenPatchContent()
    {
        SetTabs(patchButton);
        UpdateContentSelection(patchContent);
    }

    public void OpenEditProfileContent()
    {
        SetTabs(editButton);
        UpdateContentSelection(editProfileContent);
    }

    public void OpenProfileContentInstant()
    {
        ShowInstant(profileContent);
        SetTabs(null);
    }

    private void ShowInstant(UiNode shown)
    {
        // Panels that a cut-off slide left active are switched off here, and the shown one goes
        // back to X 0 with its own Y kept.
        foreach (var panel in new[] { profileContent, memberContent, patchContent, editProfileContent })
        {
            panel.SetActive(panel == shown);
        }
        shown.AnchoredPosition = new Vector2(0, shown.AnchoredPosition.Y);
        _currentSelection = shown;
    }

    public void UpdateContentSelection(UiNode panel)
    {
        // Opening the panel that is already open starts no slide, which would otherwise have the
        // same panel both leaving and entering.
        if (panel == _currentSelection)
        {
            return;
        }
        var outgoing = _currentSelection ?? profileContent;
        // Set before the slide plays, so a second tap during it is compared with the panel that is
        // coming in, not the one going out.
        _currentSelection = panel;
        StartRoutine(transitions.SwitchContentTransition(outgoing, panel).Play());
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        // An empty group leaves the tabs as they were; only the stored model changes.
        if (group.IsEmpty)
        {
            return;
        }
        var permissions = group.PlayerPermissions();
        patchButton.Node.SetActive(permissions.ChangeLogo);
        editButton.Node.SetActive(permissions.ChangeProfile);
        membersButton.Node.SetActive(true);
    }

    public void OnStateTrackerModelChanged(StateTrackerModel stateModel) =>
        memberButtonUiFlag.Node.SetActive(stateModel.HasNewMembers());

    public void LeaveGroup()
    {
        // The president is told by the right to delete the group. With no model yet the ordinary
        // message is used.
        var isPresident = _group?.PlayerPermissions().GroupDelete ?? false;
        var dialog = new DialogModel(
            Localizer.Get(isPresident ? "grouppage.leaveaspresidentmessage" : "grouppage.leavemessage"),
            null
        )
            .SetConfirmCaption(Localizer.Get("grouppage.leave"))
            .SetConfirmColor(Colors.DefaultNegative)
            .AddCancelButton();
        UserNotification
            .ShowDialog(dialog)
            .Then(isConfirmed =>
            {
                if (!isConfirmed)
                {
                    return Promise.Resolved();
                }
                // The order matters: the tracker is told first, then the view changes to the group
                // overview, and the service's Leave is called only once that change has finished.
                // Cancelling ends the chain with nothing done.
                StateTracker.LeaveGroup();
                return ViewUtility
                    .HideThenShow<MyGroupPageView, GroupOverviewView>()
                    .Then(_ => ServiceRegistry.Group.Leave());
            })
            .Done();
    }

    /// <summary>The open panel's tab looks enabled, and a tap on it returns to the club's profile.</summary>
    private void SetTabs(ModularButton? open)
    {
        foreach (var (button, _) in Tabs)
        {
            button.SetEnabled(button == open);
        }
    }
}
