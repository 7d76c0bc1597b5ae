/*
 * Checks that the ranking calls of several services turn down a page with a zero limit or a
 * negative offset by themselves. Each row of BadPages pairs a call with the text that names it,
 * and the one test method runs the call and looks at both the promise and the log. A refused page
 * must come back as an already resolved, empty ranking, so a caller handles it like a ranking
 * without rows.
 */
using Brask.Client.Tests.Framework;
using CharacterService = Brask.Core.Services.Character.Character;
using ConquestService = Brask.Core.Services.Conquest.Conquest;
using DominationService = Brask.Core.Services.Domination.Domination;
using HappeningService = Brask.Core.Services.Happening.Happening;
using HomeService = Brask.Core.Services.Home.Home;
using LeagueService = Brask.Core.Services.League.League;
using ProfileService = Brask.Core.Services.Profile.Profile;

namespace Brask.Client.Tests.Models;

public class RankingPageTests : FrameworkTest
{
    /// <summary>
    /// The label is also the start of the expected log line, so its arguments must match those in
    /// the lambda beside it. Limit and offset are the last two numbers: (10, -1) asks for ten rows
    /// from before the first, (0, 5) for no rows. The calls are wrapped in functions so that they
    /// run inside the test and not while the rows are listed, and Map cuts the differing result
    /// types down to a row count that fits one table.
    /// </summary>
    public static TheoryData<string, Func<Promise<int>>> BadPages =>
        new()
        {
            {
                "Character::GetCrewRanking(0, 0)",
                () => new CharacterService().GetCrewRanking(0, 0).Map(result => result.Ranks.Count)
            },
            {
                "Character::GetCrewRanking(10, -1)",
                () => new CharacterService().GetCrewRanking(10, -1).Map(result => result.Ranks.Count)
            },
            {
                "Home::GetBuildingRanking(0, 0)",
                () => new HomeService().GetBuildingRanking(0, 0).Map(result => result.Ranks.Count)
            },
            {
                "League::GetRanking(3, 0, 0)",
                () => new LeagueService().GetRanking(3, 0, 0).Map(result => result.Ranks.Count)
            },
            {
                "League::GetRanking(3, 10, -1)",
                () => new LeagueService().GetRanking(3, 10, -1).Map(result => result.Ranks.Count)
            },
            {
                "Domination::GetRanking(2, 0, 5)",
                () => new DominationService().GetRanking(2, 0, 5).Map(result => result.Ranks.Count)
            },
            {
                "Conquest::GetSeasonRanking(0, 0)",
                () => new ConquestService().GetSeasonRanking(0, 0).Map(result => result.Ranks.Count)
            },
            {
                "Conquest::GetOverallRanking(5, -1)",
                () => new ConquestService().GetOverallRanking(5, -1).Map(result => result.Ranks.Count)
            },
            {
                "Profile::GetFameRanking(10, -1)",
                () => new ProfileService().GetFameRanking(10, -1).Map(result => result.Ranks.Count)
            },
            {
                "Happening::GetRanking(0, 5)",
                () => new HappeningService().GetRanking(0, 5).Map(result => result.Ranks.Count)
            },
        };

    // No gateway runs here, so a page that were sent would not settle at once.
    [Theory]
    [MemberData(nameof(BadPages))]
    public void A_page_before_the_first_row_or_of_no_rows_is_not_asked_for_and_comes_back_empty(
        string call,
        Func<Promise<int>> ask
    )
    {
        // No frame is stepped between this call and the assertions, so the refusal has to happen
        // within the call itself.
        var page = ask();

        // Comparing the pair checks both at once: a rejected promise fails here as much as a
        // pending one.
        Assert.Equal((PromiseState.Resolved, 0), (page.State, page.Value));
        // Contains on a list looks for a whole equal entry, so the service must log exactly the
        // label followed by this text.
        Assert.Contains($"{call} invalid limit or offset", Logged);
    }
}
