using Generated.Quarrin.Services.Group;

namespace Brask.Core.Extensions;

// TODO: everything but the vest.
public static class GroupExtensions
{
    public static GroupRankType GetVestRank(
        this GroupProfile group,
        ProfileWire.Profile player,
        GameWire.CharKind charKind
    )
    {
        var rank = group.Members.First(member => member.AccountId == player.AccountId).Rank;
        return charKind == GameWire.CharKind.Avatar ? rank
            : rank >= GroupRankType.Member ? GroupRankType.Member
            : GroupRankType.Hangaround;
    }
}
