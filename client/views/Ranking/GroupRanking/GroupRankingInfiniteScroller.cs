using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.Ranking.GroupRanking;

/// <summary>A leaderboard of groups by their wars.</summary>
public sealed class GroupRankingInfiniteScroller : VariableSizeInfiniteScroller<GroupRankingInfiniteScroller.Data>
{
    public readonly record struct Data(
        GroupWire.GroupProfile GroupProfile,
        bool IsMyGroup,
        int Rank,
        int Won,
        int Lost,
        Action<GroupWire.GroupProfile> ProfileClickCallback
    );

    /// <summary>Shows the entries, with the own group's row marked. A group that is gone gets the deleted card.</summary>
    /// <inheritdoc cref="RankingRows.Show"/>
    public bool Fill(
        IEnumerable<ConquestWire.OverallRankingEntry> entries,
        string ownGroupId,
        Action<GroupWire.GroupProfile> clicked,
        bool aim
    )
    {
        Data[] rows =
        [
            .. entries.Select(entry => new Data(
                entry.GroupProfile ?? Core.Services.Group.Group.DeletedGroupProfile,
                ownGroupId.Length > 0 && entry.GroupId == ownGroupId,
                entry.Rank,
                entry.Won,
                entry.Lost,
                clicked
            )),
        ];
        return this.Show(rows, row => row.IsMyGroup, aim);
    }
}
