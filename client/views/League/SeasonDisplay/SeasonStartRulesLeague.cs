/*
 * Puts the running season's start and end into one localized subtitle and shows it with the fixed
 * text of the league rules, again on each league model.
 */
using Brask.Core.Events;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Shared.BattleDisplays;

namespace Brask.Views.League.SeasonDisplay;

/// <summary>The running season's dates and the league's rules.</summary>
public sealed class SeasonStartRulesLeague : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required SeasonStartRules seasonStartRules;

    public void OnLeagueModelChanged(LeagueModel league) =>
        seasonStartRules.SetTitleAndRules(
            Localizer.Get(
                "shared.cardsubtitle",
                ("start", league.CurrentDtStart.ToSeasonDate()),
                ("end", league.CurrentDtEnd.ToSeasonDate())
            ),
            Localizer.Get("rules.league")
        );
}
