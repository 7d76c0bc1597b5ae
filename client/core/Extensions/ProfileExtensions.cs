/*
 * Answers questions about player and group profiles as they come off the wire, where a missing
 * profile may be null or merely have an empty id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brask.Core.Extensions;

public static class ProfileExtensions
{
    /// <summary>The name, with the sign of a domination winner if the player is a full member of one.</summary>
    public static string GetSpecialName(this ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile) =>
        groupProfile is { DominationPins: not 0 }
        && groupProfile.PlayerOrDefault(profile)?.Rank >= GroupWire.GroupRankType.Member
            ? profile.Name.AppendSprite(TextSpriteIndex.DominationWinner)
            : profile.Name;

    /// <summary>
    /// Null gives false, so after a true result the compiler accepts the profile as non-null.
    /// </summary>
    public static bool IsValid([NotNullWhen(true)] this ProfileWire.Profile? profile) =>
        profile is { AccountId.Length: > 0 };

    public static bool HasDefaultName(this ProfileWire.Profile profile) => profile.Name == profile.AccountId;

    public static bool IsValid([NotNullWhen(true)] this ProfileWire.BikeAppearance? bike) => bike?.Bar is not null;

    /// <summary>
    /// Null and an empty id both count as deleted.
    /// </summary>
    public static bool IsDeleted([NotNullWhen(false)] this GroupWire.GroupProfile? groupProfile) =>
        groupProfile is null or { GroupId.Length: 0 };

    /// <summary>
    /// Throws when no member holds the president's rank, where PresidentOrDefault would return
    /// null.
    /// </summary>
    public static ProfileWire.Profile GetBossProfile(this GroupWire.GroupProfile groupProfile) =>
        (
            groupProfile.PresidentOrDefault()
            ?? throw new InvalidOperationException($"group {groupProfile.GroupId} has no president")
        ).Profile;
}
