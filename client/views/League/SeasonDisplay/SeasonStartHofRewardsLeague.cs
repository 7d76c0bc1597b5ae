/*
 * Wraps each hall-of-fame prize of the running season for display and replaces the whole set, in
 * the model's order, whenever a league model arrives.
 */
using Brask.Core.Events;
using Brask.Core.Services.League;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Rewards;

namespace Brask.Views.League.SeasonDisplay;

/// <summary>The running season's prizes for its first places.</summary>
public sealed class SeasonStartHofRewardsLeague : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required SeasonStartHofRewards seasonStartHofRewards;

    public void OnLeagueModelChanged(LeagueModel league) =>
        seasonStartHofRewards.SetRewards([
            .. league.CurrentSeason.HofRewards.Select(reward => new RewardWrapper(reward)),
        ]);
}
