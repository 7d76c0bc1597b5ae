/*
 * Turns each hall-of-fame reward of the current season into a RewardWrapper and hands them on in
 * the model's order. Nothing is kept between changes, so each one replaces the whole set.
 */
using Brask.Core.Events;
using Brask.Core.Services.Domination;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Rewards;

namespace Brask.Views.Domination.Season.SeasonDisplay;

/// <summary>The running season's prizes for its first groups.</summary>
public sealed class SeasonStartHofRewardsDomination : EventListener, DominationServiceModel.IDominationModelChanged
{
    public required SeasonStartHofRewards seasonStartHofRewards;

    public void OnDominationModelChanged(DominationModel domination) =>
        seasonStartHofRewards.SetRewards([
            .. domination.CurrentSeason.HofRewards.Select(reward => new RewardWrapper(reward)),
        ]);
}
