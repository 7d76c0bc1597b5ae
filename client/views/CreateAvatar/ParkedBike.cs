using Brask.Core.Events;
using Brask.Core.Services.Profile;
using Brask.Shared.Bikes;

namespace Brask.Views.CreateAvatar;

/// <summary>The bike that the new player is about to ride, waiting behind the avatar.</summary>
public sealed class ParkedBike : EventListener, ProfileServiceModel.IProfileModelChanged
{
    private BikeController? _bike;

    public void OnProfileModelChanged(ProfileModel profile) =>
        _bike ??= BikeManager.Create(
            Node,
            new BikeLook(profile.DefaultBike, GroupProfile: null, PlayerProfile: null, DirtLevel: 0),
            enableLighting: true
        );
}
