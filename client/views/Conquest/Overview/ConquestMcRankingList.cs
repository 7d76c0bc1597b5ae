/*
 * Scrolls to the player's own club among the season's rows.
 */
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi.Scroller;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Views.Conquest.Overview;

/// <summary>The season's clubs, with the player's own marked.</summary>
public sealed class ConquestMcRankingList : InfiniteScroller<SeasonRankingEntry>
{
    public GroupModel? Group { get; private set; }

    public void SetData(GroupModel group, SeasonRankingEntry[] details, int playerIndex)
    {
        // Set before the rows get their data, since a row compares its club's id with this one.
        Group = group;
        SetData(details);
        JumpToClamped(playerIndex, AlignMiddle);
    }
}
