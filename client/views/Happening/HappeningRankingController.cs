using Brask.Core.Services;
using Brask.Core.Services.Happening;
using Brask.Views.Ranking;
using Generated.Customizations.RankingEntries;
using static Brask.Views.Ranking.RankingWindow;

namespace Brask.Views.Happening;

/// <summary>The happening's leaderboard, which slides in over the screen for a season that shows one.</summary>
public sealed class HappeningRankingController
    : SlideInRanking<HappeningView>,
        HappeningServiceModel.IHappeningModelChanged
{
    public void OnHappeningModelChanged(HappeningModel happening)
    {
        rankingButton.Node.SetActive(happening.ShowRanking);
        if (IsOpen && !happening.ShowRanking)
        {
            CloseRanking();
        }
    }

    /// <summary>Centres the player's own row; a list without it, or without any row, starts at the top.</summary>
    public override void UpdatePlayerRankingScroller(IReadOnlyList<IPlayerRanking> rankingEntries)
    {
        rankingScroller.Fill(rankingEntries, Account!.AccountId, PlayerProfileClickedCallback, aim: true);
        rankingScroller.Node.SetActive(true);
    }

    protected override Promise FetchRows(Action<IReadOnlyList<IPlayerRanking>> show) =>
        ServiceRegistry
            .Happening.GetMyRanking(RankingListSurroundings)
            .Then(window =>
                Merge(
                    window.Ranks,
                    entry => entry.Rank,
                    limit =>
                        ServiceRegistry
                            .Happening.GetRanking(limit, 0)
                            .Map(top => (IReadOnlyList<HappeningWire.RankingEntry>)top.Ranks),
                    show
                )
            );
}
