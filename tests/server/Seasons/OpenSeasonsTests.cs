using Brask.GameData.Seasons;
using Brask.Server.Conquest;
using Brask.Server.Domination;
using Brask.Server.Happenings;
using Brask.Server.Holidays;
using Brask.Server.Leagues;
using Brask.Server.Seasons;

namespace Brask.Server.Tests.Seasons;

/// <summary>Which modes a world runs: those that the game opens, and any that the world opens besides.</summary>
public sealed class OpenSeasonsTests
{
    // At the tests' start the happening is between two seasons, and the other three are under way.
    [Fact]
    public void A_new_world_is_in_the_seasons_of_every_open_mode()
    {
        using var world = new TestServer();

        Assert.Equal(
            [("league", true), ("domination", true), ("happening", false), ("holiday", true), ("conquest", false)],
            world.Run(realm => Modes(realm).Select(mode => (mode.Name, mode.Service.IsRunning)).ToList())
        );
        // Season 0 is long over: a mode that stands there has never been opened.
        Assert.Equal(
            ["league", "domination", "happening", "holiday"],
            world.Run(realm =>
                Modes(realm).Where(mode => mode.Service.Current.Number > 0).Select(mode => mode.Name).ToList()
            )
        );
    }

    [Fact]
    public void A_world_may_open_a_mode_that_the_game_keeps_closed()
    {
        using var world = new TestServer(openSeasons: new HashSet<string> { ConquestRules.Calendar.Mode });

        Assert.Equal(
            (ConquestRules.Calendar with { IsOpen = true }).At(TestServer.Start).Season,
            world.Run(realm => realm.Get<ConquestService>().Current)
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
