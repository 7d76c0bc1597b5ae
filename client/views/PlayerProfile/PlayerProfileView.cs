using Brask.Core.ViewManagement;

namespace Brask.Views.PlayerProfile;

/// <summary>Another player's page. A player without a club is rendered with no card.</summary>
public sealed class PlayerProfileView : AView
{
    public required PlayerProfileController controller;

    public void RenderProfile(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile) =>
        controller.RenderProfile(profile, groupProfile);
}
