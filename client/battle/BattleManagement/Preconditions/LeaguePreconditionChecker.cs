/*
 * Aborts a league set-up when the season is missing or inactive, or when the chosen opponent has
 * left the list.
 */
using Brask.Core.Services.League;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

internal sealed class LeaguePreconditionChecker(string opponentId)
    : AListeningChecker,
        LeagueServiceModel.ILeagueModelChanged
{
    public void OnLeagueModelChanged(LeagueModel league) =>
        Require(
            league.CurrentSeason is { IsSeasonActive: true }
                && league.Opponents.Any(opponent => opponent.AccountId == opponentId)
        );
}
