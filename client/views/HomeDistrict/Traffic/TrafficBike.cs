using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>Makes a vehicle one of the player's crew, out for a ride.</summary>
internal sealed class TrafficBike(CrewRides rides)
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        GroupServiceModel.IGroupModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    private CrewRides.Ride? _ride;

    public void OnCharCollectionModelChanged(CharCollectionModel chars) => rides.Chars = chars;

    public void OnGroupModelChanged(GroupModel group) => rides.Group = group;

    public void OnProfileModelChanged(ProfileModel profile) => rides.Profile = profile;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _ride = rides.Take(Node);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_ride is { } ride)
        {
            _ride = null;
            rides.Return(ride);
        }
    }
}
