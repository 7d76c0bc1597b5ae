/*
 * Checks that the season types of all five modes derive the same two flags from the same status
 * number, through their common interface.
 */
using Generated.Customizations.EventInterfaces;

namespace Brask.Protocol.Tests;

public class SeasonStatusTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void Every_mode_reads_the_status_alike(int status, bool active, bool ended)
    {
        // Each mode has its own enum, so the raw number is cast to each: 1 must mean active, 2
        // ended, and 0 and 3 neither.
        IEventSeason[] seasons =
        [
            new LeagueWire.SeasonServerModel.Types.Season { Status = (LeagueWire.SeasonStatus)status },
            new DominationWire.SeasonServerModel.Types.Season { Status = (DominationWire.SeasonStatus)status },
            new ConquestWire.SeasonServerModel.Types.Season { Status = (ConquestWire.SeasonStatus)status },
            new HolidayWire.SeasonServerModel.Types.Season { Status = (HolidayWire.SeasonStatus)status },
            new HappeningWire.SeasonServerModel.Types.Season { Status = (HappeningWire.SeasonStatus)status },
        ];

        Assert.All(seasons, season => Assert.Equal((active, ended), (season.IsSeasonActive, season.HasSeasonEnded)));
    }
}
