/*
 * Keeps the latest profile and club and draws only when it holds both, whichever arrives first.
 * Render is also called from outside, when the record's panel opens, and RenderSavedAvatar when
 * the character panel closes. The figure is drawn apart from the rest, because the character panel
 * changes it while open.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.PlayerProfiles;
using Brask.Views.HomeDistrict;

namespace Brask.Views.AvatarPage;

/// <summary>Draws the page's head and record from the player's own profile and club.</summary>
public sealed class AvatarPageController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required TopBar topBar;
    public required GeneralPlayerProfileContent generalPlayerProfileContent;
    public required CharacterContent characterContent;
    public required ProfileContent profileContent;

    private ProfileModel? _profile;
    private GroupModel? _group;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        Render();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        Render();
    }

    /// <summary>Shows the saved look again, as when the character panel closes over edits that were not saved.</summary>
    public void RenderSavedAvatar()
    {
        // Only the figure is drawn again; the head's other details and the record do not depend on
        // the edits.
        if (_profile is { } profile && _group is { } group)
        {
            generalPlayerProfileContent.RenderAvatar(profile.Profile, group.Profile);
        }
    }

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowPreviousView<AvatarPageView>().Done());
        // The page is hidden only after the district has been shown, so it stays if showing the
        // district fails.
        topBar.SetHomeButtonCallback(() =>
            ViewUtility.Show<HomeDistrictView>().Then(ViewUtility.Hide<AvatarPageView>).Done()
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    /// <summary>
    /// Both models are forgotten, so after this nothing is drawn until both have arrived again,
    /// rather than a new profile beside an old club.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_profile, _group) = (null, null);
    }

    /// <summary>Draws the head and the record anew, as when the record's panel opens again.</summary>
    public void Render()
    {
        if (_profile is not { } profileModel || _group is not { } group)
        {
            return;
        }
        var (profile, groupProfile) = (profileModel.Profile, group.Profile);
        generalPlayerProfileContent.Render(profile, groupProfile);
        // While the character panel is open the figure may carry unsaved edits, and a model
        // arriving then must not overwrite them with the saved look.
        if (!characterContent.Node.IsActiveInHierarchy)
        {
            generalPlayerProfileContent.RenderAvatar(profile, groupProfile);
        }
        profileContent.Render(profile, groupProfile);
    }
}
