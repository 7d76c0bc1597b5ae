using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Bikes;
using Brask.Shared.Character;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>Makes a vehicle one of the player's crew, out for a ride.</summary>
public sealed class TrafficBike
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        GroupServiceModel.IGroupModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    private CharCollectionModel? _chars;
    private GroupModel? _group;
    private ProfileModel? _profile;
    private (BikeController Bike, CharController Character)? _ride;

    public void OnCharCollectionModelChanged(CharCollectionModel chars) => _chars = chars;

    public void OnGroupModelChanged(GroupModel group) => _group = group;

    public void OnProfileModelChanged(ProfileModel profile) => _profile = profile;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_chars is null || _group is null || _profile is null)
        {
            return;
        }

        var crew = _chars.AllAvailableChars.FindAll(member => member.IsUnlocked);
        var rider = CharacterManager.Create(new Look(crew[Rng.Range(0, crew.Count)], _profile.Profile, _group.Profile));
        var bike = BikeManager.Create(Node, new BikeLook(_profile.DefaultBike, _group, _profile, 0), false);
        bike.AssignCharacter(rider);
        bike.Node.LocalEuler = new(0, 180, 0);
        bike.EnableParticles(false);
        bike.SetBikeWheelRotationEnabled(true);
        bike.Node.WithoutShadows();
        _ride = (bike, rider);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_ride is var (bike, rider))
        {
            _ride = null;
            bike.UnassignCharacter();
            BikeManager.Release(bike);
            CharacterManager.Release(rider);
        }
    }
}
