/*
 * Shows the running season's dates and one card for each league that has a guaranteed entry
 * reward. The dates are set on each league model, the cards only when the season changes.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Rewards;

namespace Brask.Views.League.SeasonDisplay;

/// <summary>The running season's leagues with their entry rewards, the highest first.</summary>
public sealed class SeasonStartRewardsLeague : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required SeasonStartReward seasonStartReward;

    /// <summary>
    /// The season whose cards are on show. It starts as null, so the first model builds them.
    /// </summary>
    private string? _currentSeasonId;

    public void OnLeagueModelChanged(LeagueModel league)
    {
        seasonStartReward.SetTitles(league.CurrentDtStart.ToSeasonDate(), league.CurrentDtEnd.ToSeasonDate());
        // Placed after the titles, so that changed dates show even when the season is the same.
        if (league.CurrentSeason.SeasonId == _currentSeasonId)
        {
            return;
        }
        _currentSeasonId = league.CurrentSeason.SeasonId;

        List<RewardsData> cards = [];
        foreach (var step in league.CurrentSeason.Leagues.Reverse())
        {
            // Picks one reward to stand for the league. A league without a guaranteed reward gives
            // null and gets no card, so there can be fewer cards than leagues.
            var reward = new RewardWrapper(step.EntryRewardTemplate)
                .GetRewards(RewardFilter.Guaranteed)
                .GetMostImportantReward();
            if (reward is not null)
            {
                cards.Add(
                    new RewardsData(
                        step.LeagueIndex.Localize().SplitAtLast(' '),
                        AssetBundleUtils.GetLeagueIconByIndex(step.LeagueIndex),
                        reward
                    )
                );
            }
        }
        seasonStartReward.SetData(cards);
    }
}
