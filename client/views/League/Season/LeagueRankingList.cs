/*
 * Adds to the scroller what its rows need beyond their own entry: whose account to mark and the
 * group profiles by group id.
 */
using Brask.Shared.CustomUi.Scroller;
using Generated.Quarrin.Services.League;

namespace Brask.Views.League.Season;

/// <summary>A league's ranking, one row per player, with the player's own row marked.</summary>
public sealed class LeagueRankingList : InfiniteScroller<RankingEntry>
{
    public string AccountId { get; private set; } = "";
    public IReadOnlyDictionary<string, GroupWire.GroupProfile> GroupProfiles { get; private set; } =
        new Dictionary<string, GroupWire.GroupProfile>();

    public void SetData(
        string accountId,
        IReadOnlyDictionary<string, GroupWire.GroupProfile> groupProfiles,
        RankingEntry[] details,
        int playerIndex
    )
    {
        (AccountId, GroupProfiles) = (accountId, groupProfiles);
        // The rows read AccountId and GroupProfiles from this list while rendering, so both are
        // set before the entries go in. The jump comes last because it needs the new entries in
        // place.
        SetData(details);
        JumpToClamped(playerIndex, 0.5f);
    }
}
