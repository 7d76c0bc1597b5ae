/*
 * Loads the player's surroundings in the fame ranking, merges them with the top ranks and fills
 * the list with the result. FetchRows delivers rows through its show callback, and
 * UpdatePlayerRankingScroller puts rows into the scroller, aiming it only until that has worked
 * once.
 */
using Brask.Core.Services;
using Brask.Views.Ranking;
using Generated.Customizations.RankingEntries;
using static Brask.Views.Ranking.RankingWindow;

namespace Brask.Views.Fame.Ranking;

/// <summary>The fame leaderboard, which slides in over the fame track.</summary>
public sealed class FameRankingController : SlideInRanking<FameView>
{
    public const int RankingListLimit = RankingListTopCount;

    /// <summary>
    /// Set only when Fill reports that it aimed, so updates keep trying until then. Later ones
    /// leave the scroll position to the player.
    /// </summary>
    private bool _isRankingScrollerDataSet;

    public override void UpdatePlayerRankingScroller(IReadOnlyList<IPlayerRanking> entries)
    {
        var aimed = rankingScroller.Fill(
            entries,
            Account!.AccountId,
            PlayerProfileClickedCallback,
            aim: !_isRankingScrollerDataSet
        );
        if (aimed)
        {
            rankingScroller.Node.SetActive(true);
            _isRankingScrollerDataSet = true;
        }
    }

    protected override Promise FetchRows(Action<IReadOnlyList<IPlayerRanking>> show) =>
        ServiceRegistry
            .Profile.GetMyFameRanking(RankingListSurroundings)
            .Then(window =>
                Merge(
                    window.Ranks,
                    entry => entry.Rank,
                    limit =>
                        ServiceRegistry
                            .Profile.GetFameRanking(limit, 0)
                            .Map(top => (IReadOnlyList<ProfileWire.FameRankingEntry>)top.Ranks),
                    show
                )
            );

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Makes the list aim afresh the next time the ranking is enabled.
        _isRankingScrollerDataSet = false;
    }
}
