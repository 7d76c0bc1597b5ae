using Brask.Shared;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Ranking.PlayerRanking;

/// <summary>The list of players by points, with one row per player.</summary>
public static class PlayerRankingLayout
{
    public static UiNode Build(out PlayerRankingInfiniteScroller list) =>
        Lists.Variable(list = new PlayerRankingInfiniteScroller(), Side.Top, Row).Named("PlayerRanking");

    private static UiNode Row() =>
        RankingRows
            .Row(
                out var highlight,
                Theme.Number(out var rank).Width(RankingRows.RankWidth),
                RankingRows.NameButton(out var name, out var button).Grow(),
                Theme.Number(out var score).RightAligned()
            )
            .With(
                new PlayerRankingInfiniteScrollerEntry
                {
                    myRankBg = highlight,
                    rankText = rank,
                    nameText = name,
                    scoreText = score,
                    profileButton = button,
                }
            );
}
