/*
 * Opens the fame screen when pressed and, at each change of the profile, works out whether the
 * next fame level has been reached, switching the sweep and the particles to match.
 */
using Brask.Core.Events;
using Brask.Core.Services.Profile;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Brask.Views.Fame;

namespace Brask.Views.HomeDistrict;

/// <summary>Opens the fame track, and glitters while a reward waits there.</summary>
public sealed class FameButtonController : EventListener, ProfileServiceModel.IProfileModelChanged
{
    public required ModularButton button;
    public required Shine claimableLightSweep;
    public required UiParticles[] claimableParticles;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        // The list is indexed by level. At level 2, if FameLevels[3] asks for 500, then 500 fame
        // glitters and 499 does not. At the last level next equals the count, and the bound check
        // prevents a read past the end; a level of -1 gives 0 and is ruled out too.
        var next = profile.CurrentFameLevel + 1;
        var isClaimable =
            next > 0 && next < profile.FameLevels.Count && profile.CurrentFame >= profile.FameLevels[next].Fame;
        claimableLightSweep.Enabled = isClaimable;
        if (isClaimable)
        {
            claimableLightSweep.Play();
        }
        else
        {
            claimableLightSweep.Stop();
        }

        foreach (var particles in claimableParticles)
        {
            particles.SetPlaying(isClaimable);
        }
    }

    protected override void OnCreated() =>
        button.SetCallback(() => ViewUtility.ShowThenHide<FameView, HomeDistrictView>().Done());
}
