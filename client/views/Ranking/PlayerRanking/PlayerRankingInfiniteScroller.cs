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

    /// <summary>Shows the entries, with the player's own row marked.</summary>
    /// <inheritdoc cref="RankingRows.Show"/>
    public bool Fill(
        IEnumerable<IPlayerRanking> entries,
        string ownAccountId,
        Action<ProfileWire.Profile> clicked,
        bool aim
    )
    {
        Data[] rows = [.. entries.Select(entry => new Data(entry, entry.Profile?.AccountId == ownAccountId, clicked))];
        return this.Show(rows, row => row.IsMyProfile, aim);
    }
}
