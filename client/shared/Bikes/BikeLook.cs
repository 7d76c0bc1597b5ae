using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;

namespace Brask.Shared.Bikes;

// TODO: equality by the owner's account id alone, and the group's patch.
public readonly record struct BikeLook(
    ProfileWire.BikeAppearance BikeAppearance,
    GroupWire.GroupProfile? GroupProfile,
    ProfileWire.Profile PlayerProfile,
    float DirtLevel
)
{
    public BikeLook(ProfileWire.BikeAppearance appearance, GroupModel group, ProfileModel profile, float dirtLevel)
        : this(appearance, group.IsEmpty ? null : group.Profile, profile.Profile, dirtLevel) { }
}
