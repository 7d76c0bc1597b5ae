using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.PatchTexture;

namespace Brask.Shared.Bikes;

/// <summary>How a bike looks. Equal looks share one cached picture, so an appearance must not be changed once it is part of one.</summary>
/// <param name="GroupProfile">The group whose logo a group-logo decal shows.</param>
/// <param name="PlayerProfile">The owner. Only the account counts for equality.</param>
/// <param name="DirtLevel">From 0, as clean as each part gets, to 1.</param>
public readonly record struct BikeLook(
    ProfileWire.BikeAppearance BikeAppearance,
    GroupWire.GroupProfile? GroupProfile,
    ProfileWire.Profile? PlayerProfile,
    float DirtLevel
) : IGroupTextureSupplier
{
    public BikeLook(ProfileWire.BikeAppearance appearance, GroupModel group, ProfileModel profile, float dirtLevel)
        : this(appearance, group.IsEmpty ? null : group.Profile, profile.Profile, dirtLevel) { }

    public Texture? GetGroupPatch() =>
        GroupProfile is null || PlayerProfile is null
            ? null
            : PatchTextureManager.GetGroupDecalTexture(GroupProfile, PlayerProfile);

    public bool Equals(BikeLook other) =>
        Equals(BikeAppearance, other.BikeAppearance)
        && Equals(GroupProfile, other.GroupProfile)
        && PlayerProfile?.AccountId == other.PlayerProfile?.AccountId
        && DirtLevel.Equals(other.DirtLevel);

    public override int GetHashCode() =>
        HashCode.Combine(BikeAppearance, GroupProfile?.Logo, GroupProfile?.Name, PlayerProfile?.AccountId, DirtLevel);
}
