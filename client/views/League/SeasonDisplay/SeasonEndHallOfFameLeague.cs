/*
 * Loads the hall of fame of the season that ended last whenever a league model arrives, then the
 * groups of its players, and hands both to the display as one set. The two requests run one after
 * the other, because the group ids come from the first answer.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.League;
using Brask.Core.ViewManagement;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Character;
using Brask.Shared.ProfilePage;

namespace Brask.Views.League.SeasonDisplay;

/// <summary>Fills the hall of fame with the best players of the season that ended last.</summary>
public sealed class SeasonEndHallOfFameLeague : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required SeasonEndHallOfFame hallOfFame;
    public Sprite? highestLeagueSprite;

    // Without a season that has ended, the hall stays empty.
    public void OnLeagueModelChanged(LeagueModel league) =>
        ServiceRegistry
            .League.GetHallOfFame(league.RecentlyEndedSeason.SeasonId)
            .Then(result =>
            {
                // Entries without a profile are dropped here, so the code below can read the
                // profile without a check. The list is built once and serves both the group
                // request and the cards.
                var entries = result.Hof.Where(entry => entry.Profile is not null).ToList();
                // Players without a group are left out and each group is asked for once: the ids
                // A, empty, A give a request for A alone.
                return ServiceRegistry
                    .Group.GetGroupProfiles(
                        entries.Select(entry => entry.Profile.GroupId).Where(id => id.Length > 0).Distinct()
                    )
                    .Then(groups =>
                        hallOfFame.SetData(
                            highestLeagueSprite,
                            [
                                .. entries.Select(entry =>
                                {
                                    // Gives null for a player whose group is missing from the
                                    // answer, and the look is then built without one.
                                    var group = groups.GetValueOrDefault(entry.Profile.GroupId);
                                    // The tap opens the player's profile and passes along the way
                                    // back, which shows the league view again at its hall of fame.
                                    return new SeasonEndHallOfFame.HallOfFameData(
                                        entry.Profile.Name,
                                        new Look(entry.Profile.Appearance, entry.Profile, group),
                                        () =>
                                            ProfilePageHelper
                                                .ShowPlayerProfile<LeagueView>(
                                                    entry.Profile,
                                                    () => ViewUtility.Show<LeagueView>(view => view.ShowHallOfFame())
                                                )
                                                .Done()
                                    );
                                }),
                            ]
                        )
                    );
            })
            .Done();
}
