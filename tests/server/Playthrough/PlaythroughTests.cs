/*
 * Plays whole games with a bot against a test server and checks that progress never stops for
 * long. Both tests let the bot take turns until the server's clock or its progress says stop,
 * write a summary through Report, and only then assert. The time limits are in the server's time,
 * not in real time.
 */
using Brask.GameData.Groups;
using Generated.Quarrin.Services.Tutorial;
using Xunit.Abstractions;

namespace Brask.Server.Tests.Playthrough;

public class PlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_hour_never_stalls_and_opens_league_hunts_and_groups(int seed)
    {
        using var server = new TestServer(seed);
        var bot = new Bot(server);

        while (server.Now < TestServer.Start.AddHours(1))
            bot.TakeTurn();

        // Reporting comes before the assertions, so the summary is there even when one of them
        // fails.
        Report(server, bot);
        Assert.InRange(bot.LongestWait, TimeSpan.Zero, TimeSpan.FromMinutes(3));
        Assert.Equal(StepStatus.Completed, bot.Client.StatusOf(StepType.ContextLeagueUnlock));
        Assert.Equal(StepStatus.Completed, bot.Client.StatusOf(StepType.ContextHuntUnlock));
        Assert.True(bot.Builder.LevelOf(HomeWire.BuildingType.Main) >= GroupRules.FoundingLevel);
    }

    [Fact]
    public void A_player_who_spends_no_coins_finishes_both_campaigns_and_every_hunt()
    {
        using var server = new TestServer();
        var bot = new Bot(server);

        // The three-day limit ends a game that gets stuck, and the assertions on the scout then
        // tell which part was left unfinished.
        while (
            !(bot.Scout.HasFinishedCampaigns && bot.Scout.HasFinishedHunts) && server.Now < TestServer.Start.AddDays(3)
        )
            bot.TakeTurn();

        Report(server, bot);
        Assert.True(bot.Scout.HasFinishedCampaigns, "The campaigns are not finished.");
        Assert.True(bot.Scout.HasFinishedHunts, "The hunts are not finished.");

        // Later timers run for hours, but something worth doing always turns up sooner than that.
        Assert.InRange(bot.LongestWait, TimeSpan.Zero, TimeSpan.FromHours(1));
        // No two battles may carry the same time stamp.
        Assert.Distinct(bot.Battles.Select(battle => battle.DateTime.UnixDateTime));
    }

    /// <summary>
    /// Averaging ones and zeros gives a share: battles of 2, 3, 8 and 9 turns give 0.5. An empty
    /// list of battles would throw.
    /// </summary>
    private static double ShareOfTheRightLength(Bot bot) =>
        bot.Battles.Average(battle => battle.Turns.Count is >= 3 and <= 8 ? 1 : 0);

    private void Report(TestServer server, Bot bot)
    {
        var levels = bot
            .Client.Model<CharacterWire.CharsServerModel>()
            .Chars.Where(member => member.Revealed)
            .Select(member => member.Level);
        // Indexes count from 0 and are shown from 1, so a negative chapter index of -1 appears as
        // chapter 0.
        var campaign = bot.Client.Model<CampaignWire.CampaignServerModel>();
        output.WriteLine(
            $"{server.Now - TestServer.Start:g}: {bot.Battles.Count} battles, {bot.Battles.Count(battle => battle.Winner == battle.Role)} won, "
                + $"{ShareOfTheRightLength(bot):P0} of 3 to 8 turns; longest wait {bot.LongestWait:g}; "
                + $"mission '{bot.Client.Model<MissionWire.MissionServerModel>().MissionId}', chapter {campaign.CampaignIndex + 1}.{campaign.ChapterIndex + 1}; "
                + $"clubhouse {bot.Builder.LevelOf(HomeWire.BuildingType.Main)}; crew {string.Join(' ', levels.OrderDescending())}; {bot.Builder.Stock}"
        );
    }
}
