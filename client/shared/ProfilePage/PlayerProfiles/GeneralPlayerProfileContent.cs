using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Avatar;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Groups;
using Brask.Shared.Profiles;
using Brask.Views.AvatarPage;
using Brask.Views.PlayerProfile;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>The head of a player's page: name and start date, the club's logo, the figure and the bike.</summary>
public sealed class GeneralPlayerProfileContent : Component
{
    private const int DateSize = 30;

    public required TopBar topBar;
    public required AvatarController avatarController;
    public required Node bikeContainer;
    public required GroupLogoUi groupLogoUi;
    public required ModularButton groupLogoButton;

    private BikeController? _bikeController;
    private ProfileWire.Profile? _profile;
    private GroupWire.GroupProfile? _groupProfile;

    /// <param name="groupProfile">None for a player without a club.</param>
    public void Render(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile)
    {
        (_profile, _groupProfile) = (profile, groupProfile);
        var since = Localizer.Get("playerprofile.playingsince", ("date", StartDate(profile)));
        topBar.SetTitle($"{profile.Name.Color(ProfileHelper.GetProfileColors(profile).Name)} {since.Size(DateSize)}");

        groupLogoButton.Node.SetActive(groupProfile is not null);
        if (groupProfile is not null)
        {
            groupLogoUi.SetData(groupProfile.Logo.OrDefault(), groupProfile.RealName);
        }

        if (_bikeController is not null)
        {
            BikeManager.Release(_bikeController);
            _bikeController = null;
        }
        if (profile.Bike.IsValid())
        {
            _bikeController = BikeManager.Create(
                bikeContainer,
                new BikeLook(profile.Bike, groupProfile, profile, DirtLevel: 0),
                enableLighting: true
            );
        }
    }

    /// <summary>When the player started, in the device's short form: the time of day if that was today.</summary>
    public static string StartDate(ProfileWire.Profile profile) =>
        (profile.Created is { } time ? (DateTime)time : DateTime.UnixEpoch).FormatShortDayTime();

    public void RenderAvatar(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile) =>
        avatarController.ApplyAppearanceAndRefresh(new Look(profile, groupProfile), shadowBlobAllowed: true);

    protected override void OnCreated() =>
        groupLogoButton.SetCallback(() => OpenGroup().Finally(() => groupLogoButton.SetEnabled(true)));

    /// <summary>Opens a club from a player's page; back from there shows that page again, as it was.</summary>
    /// <param name="shown">The player whose page is open.</param>
    /// <param name="shownGroup">His club now, with which the page was rendered.</param>
    public static Promise OpenGroupFrom(
        ProfileWire.Profile shown,
        GroupWire.GroupProfile? shownGroup,
        GroupWire.GroupProfile target
    ) =>
        shown.IsPlayer
            ? ProfilePageHelper.ShowGroupProfile<AvatarPageView>(target, () => ViewUtility.Show<AvatarPageView>())
            : ProfilePageHelper.ShowGroupProfile<PlayerProfileView>(
                target,
                () => ViewUtility.Show<PlayerProfileView>(page => page.RenderProfile(shown, shownGroup))
            );

    private Promise OpenGroup() =>
        _profile is { } profile && _groupProfile is { } group
            ? OpenGroupFrom(profile, group, group)
            : Promise.Resolved();
}
