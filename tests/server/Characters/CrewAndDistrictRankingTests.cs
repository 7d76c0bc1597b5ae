/*
 * Checks the crew and district rankings by changing one player's crew or buildings and then asking
 * the server for rankings over the wire. Each test reads the player's own entry, then the window
 * of ranks around it, then a page of the whole list, and compares them, so the queries must agree
 * on points and on zero-based ranks. Both tests finish with limits, offsets and window sizes that
 * the server must refuse. The player and the Hire, Build and AssertRefused helpers come from
 * CrewFixture.
 */
using Brask.GameData.Characters;
using Generated.Quarrin.Services.Character;
using HomeKind = Generated.Quarrin.Services.Home.ClientRequestType;

namespace Brask.Server.Tests.Characters;

public class CrewAndDistrictRankingTests : CrewFixture
{
    [Fact]
    public void A_crew_ranks_by_the_mean_level_of_its_best_five()
    {
        foreach (var recruit in new[] { Recruits.Dutch, Recruits.Katya, Recruits.Tank, Recruits.Chuy, Recruits.Sean })
            Hire(recruit);

        var own = Player
            .Send<GetCrewEntryResult>(
                ClientRequestType.GetCrewEntry,
                new GetCrewEntryRequest { AccountId = Player.AccountId }
            )
            .Entry;
        var window = Player
            .Send<GetMyCrewRankingResult>(
                ClientRequestType.GetMyCrewRanking,
                new GetMyCrewRankingRequest { Surrounding = 25 }
            )
            .Ranks;
        // A rank is zero-based and so doubles as the offset of its row: if the window starts at
        // rank 7 with 26 rows, the page skips 7 rows and takes 26, which must be the same rows.
        var page = Player
            .Send<GetCrewRankingResult>(
                ClientRequestType.GetCrewRanking,
                new GetCrewRankingRequest { Limit = window.Count, Offset = window[0].Rank }
            )
            .Ranks;

        // The levels add up to 55, times 100 is 5500, divided by 5 is 1100. The multiplication
        // comes first, so the integer division loses nothing.
        Assert.Equal((16 + 13 + 12 + 10 + 4) * 100 / 5, own.Points);
        Assert.Contains(own, window);
        Assert.Equal(window, page);
        // An unknown account is answered with rank -1 instead of being refused.
        Assert.Equal(
            -1,
            Player
                .Send<GetCrewEntryResult>(
                    ClientRequestType.GetCrewEntry,
                    new GetCrewEntryRequest { AccountId = "nobody" }
                )
                .Entry.Rank
        );
        AssertRefused(
            ClientRequestType.GetCrewRanking,
            new GetCrewRankingRequest { Limit = 0 },
            new GetCrewRankingRequest { Limit = 5, Offset = -1 }
        );
        AssertRefused(ClientRequestType.GetMyCrewRanking, new GetMyCrewRankingRequest { Surrounding = -1 });
    }

    [Fact]
    public void A_district_ranks_by_its_levels()
    {
        Build(HomeWire.BuildingType.Workshop, 10);

        var own = Player
            .Send<HomeWire.GetBuildingEntryResult>(
                HomeKind.GetBuildingEntry,
                new HomeWire.GetBuildingEntryRequest { AccountId = Player.AccountId }
            )
            .Entry;
        var window = Player
            .Send<HomeWire.GetMyBuildingRankingResult>(
                HomeKind.GetMyBuildingRanking,
                new HomeWire.GetMyBuildingRankingRequest { Surrounding = 25 }
            )
            .Ranks;
        var top = Player
            .Send<HomeWire.GetBuildingRankingResult>(
                HomeKind.GetBuildingRanking,
                new HomeWire.GetBuildingRankingRequest { Limit = 50 }
            )
            .Ranks;

        // The levels add up to 17, and ten points for each level make 170.
        Assert.Equal((7 + 10) * 10, own.Points);
        Assert.Contains(own, window);
        // The offset is left at its default of 0, so a full page of 50 holds the ranks 0 to 49.
        Assert.Equal(Enumerable.Range(0, 50), top.Select(entry => entry.Rank));
        // The empty request has a limit of 0, which is refused just as a negative offset is.
        AssertRefused(
            HomeKind.GetBuildingRanking,
            new HomeWire.GetBuildingRankingRequest(),
            new HomeWire.GetBuildingRankingRequest { Limit = 5, Offset = -1 }
        );
        AssertRefused(HomeKind.GetMyBuildingRanking, new HomeWire.GetMyBuildingRankingRequest { Surrounding = -1 });
    }
}
