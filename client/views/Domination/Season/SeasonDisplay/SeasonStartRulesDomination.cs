/*
 * Writes the season's dates into the localized subtitle, through its "start" and "end"
 * placeholders, and sets it together with the localized rules text. Both are looked up again on
 * each change of the model, and nothing is stored.
 */
using Brask.Core.Events;
using Brask.Core.Services.Domination;
using Brask.Core.Utilities;
using Brask.Shared.BattleDisplays;

namespace Brask.Views.Domination.Season.SeasonDisplay;

/// <summary>The running season's dates and the rules of domination.</summary>
public sealed class SeasonStartRulesDomination : EventListener, DominationServiceModel.IDominationModelChanged
{
    public required SeasonStartRules seasonStartRules;

    public void OnDominationModelChanged(DominationModel domination) =>
        seasonStartRules.SetTitleAndRules(
            Localizer.Get(
                "shared.cardsubtitle",
                ("start", domination.SeasonStart.ToSeasonDate()),
                ("end", domination.SeasonEnd.ToSeasonDate())
            ),
            Localizer.Get("rules.domination")
        );
}
