/*
 * Keeps a domination set-up open only while a season is active, the player's league is still the
 * one chosen, and the member and start conditions hold. A missing season counts as inactive.
 */
using Brask.Core.Services.Domination;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

internal sealed class DominationPreconditionChecker(int leagueIndex)
    : AListeningChecker,
        DominationServiceModel.IDominationModelChanged
{
    public void OnDominationModelChanged(DominationModel domination) =>
        Require(
            domination.CurrentSeason is { IsSeasonActive: true }
                && domination.CurrentLeagueIndex == leagueIndex
                && domination.HasRequiredMembers()
                && domination.CanStartBattle()
        );
}
