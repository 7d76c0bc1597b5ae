using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Domination;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.BattleDisplays;

namespace Brask.Views.Domination.Season.SeasonDisplay;

/// <summary>Fills the hall of fame with the best groups of the season that ended last, each shown by its president.</summary>
public sealed class SeasonEndHallOfFameDomination : EventListener, DominationServiceModel.IDominationModelChanged
{
    public required SeasonEndHallOfFame hallOfFame;

    /// <summary>Reopens the hall of fame when a group's page that it opened is left.</summary>
    public Action onReturn = () => { };

    // Groups that no longer exist are left out, so the later ones move up a place. A group without a president is shown
    // by its members' plain look.
    public void OnDominationModelChanged(DominationModel domination) =>
        ServiceRegistry
            .Domination.GetHallOfFame(domination.RecentlyEndedSeason.SeasonId)
            .Then(result =>
            {
                var logo = AssetBundleUtils.GetFactionLogoById(domination.HighestLeague.FactionId);
                hallOfFame.SetData(
                    logo,
                    [
                        .. result
                            .Hof.Where(entry => entry.GroupProfile is not null)
                            .Select(entry =>
                                GroupHallOfFame.Row<DominationView>(
                                    entry.GroupProfile,
                                    () =>
                                    {
                                        onReturn();
                                        return ViewUtility.Show<DominationView>();
                                    }
                                )
                            ),
                    ]
                );
            })
            .Done();
}
