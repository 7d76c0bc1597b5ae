using Brask.Shared.CustomUi.Scroller;
using Generated.Quarrin.Services.Domination;

namespace Brask.Views.Domination.Season;

/// <summary>A faction's ranking, one row per group, with the player's group marked.</summary>
public sealed class DominationRankingList : InfiniteScroller<RankingEntry>
{
    public string GroupId { get; private set; } = "";

    public void SetData(string groupId, RankingEntry[] details, int playerIndex)
    {
        GroupId = groupId;
        SetData(details);
        JumpToClamped(playerIndex, 0.5f);
    }
}
