/*
 * Wraps each hall-of-fame reward of the current season, in the model's order, and hands the whole
 * list to the display on every model change; no rewards give an empty list.
 */
using Brask.Core.Events;
using Brask.Core.Services.Conquest;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Rewards;

namespace Brask.Views.Conquest.SeasonDisplay;

/// <summary>The running season's prizes for its first groups.</summary>
public sealed class SeasonStartHofRewardsConquest : EventListener, ConquestServiceModel.IConquestModelChanged
{
    public required SeasonStartHofRewards seasonStartHofRewards;

    public void OnConquestModelChanged(ConquestModel conquest) =>
        seasonStartHofRewards.SetRewards([
            .. conquest.CurrentSeason.HofRewards.Select(reward => new RewardWrapper(reward)),
        ]);
}
