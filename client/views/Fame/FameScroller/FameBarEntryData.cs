using FameLevel = Generated.Quarrin.Services.Profile.ConstantsServerModel.Types.FameLevel;
using Member = Generated.Quarrin.Services.Group.GroupServerModel.Types.Member;

namespace Brask.Views.Fame.FameScroller;

public sealed partial class FameBarEntry
{
    /// <summary>One card of the fame track.</summary>
    /// <param name="index">The level's number, from 1.</param>
    /// <param name="members">The members of the own group who stand at exactly this level, the player first.</param>
    /// <param name="isClaimable">The level after the claimed one, and the player has its fame.</param>
    /// <param name="scrollAction">Brings the player's current place on the track into view.</param>
    public sealed record FameBarEntryData(
        FameLevel fameLevel,
        int index,
        Member[] members,
        bool isLast,
        bool isClaimable,
        bool wasAlreadyClaimed,
        Action scrollAction
    );
}
