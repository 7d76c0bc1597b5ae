using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;
using Generated.Customizations.RankingEntries;

namespace Brask.Views.Ranking.PlayerRanking;

/// <summary>A leaderboard of players, used by every screen that ranks them.</summary>
public sealed class PlayerRankingInfiniteScroller : VariableSizeInfiniteScroller<PlayerRankingInfiniteScroller.Data>
{
    public readonly record struct Data(
        IPlayerRanking PlayerRanking,
        bool IsMyProfile,
        Action<ProfileWire.Profile> PlayerProfileClickedCallback
    );

    /// <summary>Shows the entries, keeping the scroll position unless the list is to be aimed at the own row.</summary>
    /// <param name="aim">Centres the player's own row, or the first row when his is missing.</param>
    /// <returns>Whether it aimed: an empty list waits for rows to aim at.</returns>
    public bool Fill(
        IEnumerable<IPlayerRanking> entries,
        string ownAccountId,
        Action<ProfileWire.Profile> clicked,
        bool aim
    )
    {
        Data[] rows = [.. entries.Select(entry => new Data(entry, entry.Profile?.AccountId == ownAccountId, clicked))];
        RefreshData(rows);
        if (aim && rows.Length > 0)
        {
            JumpTo(Math.Max(0, Array.FindIndex(rows, row => row.IsMyProfile)), 0.5f);
            SettleImmediately();
            return true;
        }
        return false;
    }
}
