/*
 * Builds the player leaderboard in two forms: the bare list, and a side panel that wraps the same
 * list with a title, a close button and transitions. Both hand the scroller out so that the owner
 * can fill it, and both draw rows through Row, which ties an entry component to the labels it
 * writes into.
 */
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Transitions;
using Brask.Views.Fame.Ranking;

namespace Brask.Views.Ranking.PlayerRanking;

/// <summary>The list of players by points, with one row per player.</summary>
public static class PlayerRankingLayout
{
    public static UiNode Build(out PlayerRankingInfiniteScroller list) =>
        Lists.Variable(list = new PlayerRankingInfiniteScroller(), Side.Top, Row).Named("PlayerRanking");

    /// <summary>
    /// A leaderboard panel that slides in from the right edge of its area: it starts outside, pivoted on its left side.
    /// </summary>
    public static UiNode SlideInPanel(
        string name,
        Caption title,
        float width,
        out ModularButton close,
        out PlayerRankingInfiniteScroller list,
        out FameRankingTransitions transitions
    )
    {
        // The list's root starts inactive and is handed to the transitions below, which must
        // therefore be created after this chain has set listRoot.
        var panel = Theme
            .SidePanel(out _, out close, title, Theme.Well(Build(out list).As(out var listRoot).Inactive()).Grow())
            .Dock(Side.Right, width)
            .Pivot(new Vector2(0, 0.5f))
            .Named(name);
        transitions = new FameRankingTransitions
        {
            rankingContentRtx = panel,
            rankingScroller = listRoot,
            openAnimationCurve = Curves.OvershootOut(0.7f, 1.06f),
            closeCurve = Curves.EaseIn(),
        };
        return panel;
    }

    /// <summary>
    /// The score has no fixed width, as no column titles stand above this list.
    /// </summary>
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
