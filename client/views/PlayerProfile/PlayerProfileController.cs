/*
 * Passes a profile and its optional group to the two halves of the page, and wires the top bar at
 * creation. The buttons leave the page through ViewUtility, and the default music is started
 * whenever the page is enabled.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.PlayerProfiles;
using Brask.Views.HomeDistrict;

namespace Brask.Views.PlayerProfile;

/// <summary>Another player's page: the head with figure and bike, and his record.</summary>
public sealed class PlayerProfileController : Component
{
    public required TopBar topBar;
    public required GeneralPlayerProfileContent generalPlayerProfileContent;
    public required ProfileContent profileContent;

    public void RenderProfile(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile)
    {
        generalPlayerProfileContent.Render(profile, groupProfile);
        generalPlayerProfileContent.RenderAvatar(profile, groupProfile);
        profileContent.Render(profile, groupProfile);
    }

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowPreviousView<PlayerProfileView>().Done());
        // The home view is shown first and this one hidden only when that promise resolves, so a
        // failed switch leaves the profile on screen.
        topBar.SetHomeButtonCallback(() =>
            ViewUtility.Show<HomeDistrictView>().Then(ViewUtility.Hide<PlayerProfileView>).Done()
        );
    }

    protected override void OnEnabled() => DefaultMusic.Play();
}
