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

    // Of the group only its decal counts, so that a club's changing score or members leaves its bikes as they are.
    public bool Equals(BikeLook other) =>
        Equals(BikeAppearance, other.BikeAppearance)
        && Decal.Equals(other.Decal)
        && PlayerProfile?.AccountId == other.PlayerProfile?.AccountId
        && DirtLevel.Equals(other.DirtLevel);

    public override int GetHashCode() => HashCode.Combine(BikeAppearance, Decal, PlayerProfile?.AccountId, DirtLevel);

    /// <summary>The logo and name that a group-logo decal shows, or nothing when the owner may not wear it.</summary>
    private (GroupWire.GroupLogo? Logo, string? Name) Decal =>
        GroupProfile is null
        || PlayerProfile is null
        || !PatchTextureManager.ShowsGroupDecal(GroupProfile, PlayerProfile)
            ? default
            : (GroupProfile.Logo, GroupProfile.RealName);
}
