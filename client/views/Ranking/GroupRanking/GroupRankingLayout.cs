/*
 * Builds the group leaderboard page: a line of column titles above a scrolling list. Build hands
 * the list out for its owner to fill, and passes Row as the factory for the rows. Each row comes
 * with an entry component that holds its labels and button, and the entry's Render later writes
 * into them.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Ranking.GroupRanking;

/// <summary>The list of groups by their wars, with their number of wars and how many they won.</summary>
public static class GroupRankingLayout
{
    /// <summary>
    /// Used by the titles and the rows alike, as is RankWidth; a width changed on one side only
    /// would put the numbers out of line with their titles.
    /// </summary>
    private const float ColumnWidth = 112;

    // The war count and the share won are told apart from a score by their titles.
    public static UiNode Build(out GroupRankingInfiniteScroller list) =>
        Ui.Column(
                Spacing.Small,
                Ui.Row(
                        Spacing.Medium,
                        Theme.Note(TextKey("rankedbattle.rank")).Width(RankingRows.RankWidth),
                        Theme.Note(TextKey("domination.club")).Grow(),
                        Theme.Note(TextKey("conquest.overview.wars")).RightAligned().Width(ColumnWidth),
                        Theme.Note(TextKey("rankedbattle.won")).RightAligned().Width(ColumnWidth)
                    )
                    .Padding(Spacing.Large, 0)
                    .Named("GroupRankingHeads"),
                Lists.Variable(list = new GroupRankingInfiniteScroller(), Side.Top, Row).Named("GroupRanking").Grow()
            )
            .Named("GroupRankingPage")
            .Grow();

    /// <summary>
    /// The out variables are set while the row's children are built, before the entry that takes
    /// them is created.
    /// </summary>
    private static UiNode Row() =>
        RankingRows
            .Row(
                out var highlight,
                Theme.Number(out var rank).Width(RankingRows.RankWidth),
                RankingRows.NameButton(out var name, out var button).Grow(),
                Ui.Row(Spacing.Tiny, Ui.Icon(Icons.Conquest, 32).Tinted(Theme.MutedColor), Theme.Number(out var wars))
                    .Align(Anchor.Right)
                    .Width(ColumnWidth),
                Theme.Number(out var rate).RightAligned().Width(ColumnWidth)
            )
            .With(
                new GroupRankingInfiniteScrollerEntry
                {
                    myRankBg = highlight,
                    rankText = rank,
                    nameText = name,
                    warCountText = wars,
                    winRateText = rate,
                    groupProfileButton = button,
                }
            );
}
