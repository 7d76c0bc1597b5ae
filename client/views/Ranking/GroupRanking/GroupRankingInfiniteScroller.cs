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

    /// <inheritdoc cref="PlayerRanking.PlayerRankingInfiniteScroller.Fill"/>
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
        RefreshData(rows);
        if (aim && rows.Length > 0)
        {
            JumpTo(Math.Max(0, Array.FindIndex(rows, row => row.IsMyGroup)), 0.5f);
            SettleImmediately();
            return true;
        }
        return false;
    }
}
