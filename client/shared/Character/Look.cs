using System.Collections.ObjectModel;
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Shared.PatchTexture;
using Brask.Shared.Profiles;
using Generated.Quarrin.Game;

namespace Brask.Shared.Character;

/// <summary>
/// How a character looks: what it wears, and what its vest tells of the player and the player's group. Equal looks
/// share one cached picture, so an appearance must not be changed once it is part of a look.
/// </summary>
public readonly struct Look : IEquatable<Look>
{
    public Look(CharAppearance appearance, CharKind kind, ProfileWire.Profile? profile, GroupWire.GroupProfile? group)
    {
        Appearance = appearance;
        IsElite = profile?.Elite ?? false;
        LeagueWins = profile?.LeaguePins ?? 0;
        FamePatchTiers = ProfileHelper.GetFamePatchTiers(profile);

        // A cached card can be older than the player's joining, and then says nothing about this vest.
        if (
            group is null
            || (profile is not null && group.Members.All(member => member.AccountId != profile.AccountId))
        )
        {
            return;
        }
        DominationWins = group.DominationPins;
        ConquestWins = group.WarPins;
        if (profile is not null)
        {
            GroupLogo = group.Logo;
            GroupName = group.RealName;
            GroupVestRank = group.GetVestRank(profile, kind);
        }
    }

    /// <summary>A player's avatar.</summary>
    public Look(ProfileWire.Profile profile, GroupWire.GroupProfile? group)
        : this(profile.Appearance.OrDefault(), profile, group) { }

    public Look(IChar character, ProfileWire.Profile? profile, GroupWire.GroupProfile? group)
        : this(character.Appearance, character.Kind, profile, group) { }

    public Look(CharAppearance appearance, ProfileWire.Profile? profile = null, GroupWire.GroupProfile? group = null)
        : this(appearance, CharKind.Avatar, profile, group) { }

    public CharAppearance Appearance { get; init; }
    public GroupWire.GroupLogo? GroupLogo { get; }

    /// <summary>Plain text.</summary>
    public string? GroupName { get; }
    public GroupWire.GroupRankType GroupVestRank { get; }
    public bool IsElite { get; }
    public int LeagueWins { get; }
    public int DominationWins { get; }
    public int ConquestWins { get; }

    public IReadOnlyDictionary<TieredPatchSpot, int> FamePatchTiers =>
        field ?? ReadOnlyDictionary<TieredPatchSpot, int>.Empty;

    private (CharAppearance, GroupWire.GroupLogo?, string?, GroupWire.GroupRankType, bool, int, int, int) Values =>
        (Appearance, GroupLogo, GroupName, GroupVestRank, IsElite, LeagueWins, DominationWins, ConquestWins);

    public static bool operator ==(Look left, Look right) => left.Equals(right);

    public static bool operator !=(Look left, Look right) => !left.Equals(right);

    public bool Equals(Look other) =>
        Values.Equals(other.Values)
        && FamePatchTiers.Count == other.FamePatchTiers.Count
        && FamePatchTiers.All(other.FamePatchTiers.Contains);

    public override bool Equals(object? other) => other is Look look && Equals(look);

    // Added up, so that the order of the patches does not matter.
    public override int GetHashCode() =>
        FamePatchTiers.Aggregate(
            Values.GetHashCode(),
            (hash, patch) => unchecked(hash + HashCode.Combine(patch.Key, patch.Value))
        );
}
