using Brask.Server.Conquest;
using Brask.Server.Domination;
using Brask.Server.Happenings;
using Brask.Server.Holidays;
using Brask.Server.Leagues;
using Brask.Server.Seasons;

namespace Brask.Server.Tests.Seasons;

/// <summary>Every mode's calendar is open: a new world is in a season of each, or in the break before the next.</summary>
public sealed class OpenSeasonsTests
{
    // At the tests' start the happening is between two seasons, and the other four are under way.
    [Fact]
    public void A_new_world_is_in_the_seasons_of_every_mode()
    {
        using var world = new TestServer();

        Assert.Equal(
            [("league", true), ("domination", true), ("happening", false), ("holiday", true), ("conquest", true)],
            world.Run(realm => Modes(realm).Select(mode => (mode.Name, mode.Service.IsRunning)).ToList())
        );
        // Season 0 is long over: a mode that stands there has never been opened.
        Assert.Equal(
            ["league", "domination", "happening", "holiday", "conquest"],
            world.Run(realm =>
                Modes(realm).Where(mode => mode.Service.Current.Number > 0).Select(mode => mode.Name).ToList()
            )
        );
    }

    private static IEnumerable<(string Name, SeasonService Service)> Modes(Realm realm) =>
        [
            ("league", realm.Get<LeagueService>()),
            ("domination", realm.Get<DominationService>()),
            ("happening", realm.Get<HappeningService>()),
            ("holiday", realm.Get<HolidayService>()),
            ("conquest", realm.Get<ConquestService>()),
        ];
}
