/*
 * Fills the season-start card from the domination model: the dates on each change, the faction
 * cards only when the season's id differs from the last one seen.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Domination;
using Brask.Core.Utilities;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Rewards;

namespace Brask.Views.Domination.Season.SeasonDisplay;

/// <summary>The running season's factions with the rewards that entering them brings the group, the highest first.</summary>
public sealed class SeasonStartRewardsDomination : EventListener, DominationServiceModel.IDominationModelChanged
{
    public required SeasonStartReward seasonStartReward;

    private string? _currentSeasonId;

    public void OnDominationModelChanged(DominationModel domination)
    {
        seasonStartReward.SetTitles(domination.SeasonStart.ToSeasonDate(), domination.SeasonEnd.ToSeasonDate());
        // The titles are set before this check, so changed dates show even within the same season.
        // Faction rewards that change under the same id do not rebuild the cards.
        if (domination.CurrentSeason.SeasonId == _currentSeasonId)
        {
            return;
        }
        _currentSeasonId = domination.CurrentSeason.SeasonId;

        List<RewardsData> cards = [];
        // The model's order is turned round, so its last faction gets the first card.
        foreach (var faction in domination.Leagues.Reverse())
        {
            // A faction whose entry reward yields no most important reward gets no card, so there
            // can be fewer cards than factions.
            if (new RewardWrapper(faction.EntryGroupReward).Rewards.GetMostImportantReward() is { } reward)
            {
                cards.Add(
                    new RewardsData(
                        Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(faction.FactionId)).SplitAtLast(' '),
                        AssetBundleUtils.GetFactionLogoById(faction.FactionId),
                        reward
                    )
                );
            }
        }
        seasonStartReward.SetData(cards);
    }
}
