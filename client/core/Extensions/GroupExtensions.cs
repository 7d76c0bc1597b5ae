using Brask.Core.Utilities;
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Extensions;

public static class GroupExtensions
{
    public static bool IsOfficer(this GroupRankType rank) =>
        rank is >= GroupRankType.Secretary and <= GroupRankType.SergeantAtArms;

    /// <summary>Whether a group has at most one member of this rank.</summary>
    public static bool IsUnique(this GroupRankType rank) => rank > GroupRankType.Member;

    public static string Localize(this GroupRankType rank) => Localizer.Get($"group.rank.{rank.ToKey()}");

    public static GroupProfile.Types.Member Player(this GroupProfile group, ProfileWire.Profile player) =>
        group.PlayerOrDefault(player)
        ?? throw new InvalidOperationException(
            $"Player() - group {group.GroupId} doesn't contain player {player.AccountId}"
        );

    /// <summary>Cards are cached apart, so a group's card may not list a player who has just joined it.</summary>
    public static GroupProfile.Types.Member? PlayerOrDefault(this GroupProfile group, ProfileWire.Profile player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return group.Members.FirstOrDefault(member => member.AccountId == player.AccountId);
    }

    public static GroupProfile.Types.Member? PresidentOrDefault(this GroupProfile group) =>
        group.Members.FirstOrDefault(member => member.Rank == GroupRankType.President);

    /// <summary>Only the avatar wears the player's own rank; the crew are plain members at most.</summary>
    public static GroupRankType GetVestRank(
        this GroupProfile group,
        ProfileWire.Profile player,
        GameWire.CharKind charKind
    ) =>
        group.Player(player).Rank switch
        {
            var rank when charKind == GameWire.CharKind.Avatar => rank,
            >= GroupRankType.Member => GroupRankType.Member,
            _ => GroupRankType.Hangaround,
        };
}
