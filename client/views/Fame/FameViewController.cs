/*
 * Wires the top bar's back button to the home view, shows the player's fame whenever the profile
 * model reports a change, and starts the default music each time the view is enabled.
 */
using Brask.Core.Events;
using Brask.Core.Services.Profile;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.HomeDistrict;

namespace Brask.Views.Fame;

/// <summary>The fame view's frame: its title, the way back, the player's fame and the panel that explains it.</summary>
public sealed class FameViewController : EventListener, ProfileServiceModel.IProfileModelChanged
{
    public required TopBar topBar;
    public required Label counterText;
    public required ModularButton descriptionButton;
    public required Node descriptionDisplayRtx;

    /// <summary>
    /// The format groups thousands and drops decimals, so 12500 reads 12,500 under an English
    /// culture.
    /// </summary>
    public void OnProfileModelChanged(ProfileModel profile) => counterText.Text = profile.CurrentFame.ToString("N0");

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, FameView>().Done());
        // Only opens the panel; a second press leaves it open.
        descriptionButton.SetCallback(() => descriptionDisplayRtx.SetActive(true));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }
}
