/*
 * Checks the rules behind the campaign map one by one: lines between diamonds, countdown text,
 * colour parsing, painting the map's icons, the order of battles and the scroll limits. Most tests
 * call a static function directly and need no stage. The one that paints icons creates its own
 * Stage, and the colour test records the log to see what was reported.
 */
using Brask.Core.Services.Campaign;
using Brask.Shared;
using Brask.Tests;
using Brask.Views.Campaign;
using static Brask.Views.Campaign.DiamondState;
using Tables = Generated.Quarrin.Services.Campaign.ConstantsServerModel.Types;

namespace Brask.Client.Tests.Campaign;

public class CampaignMapTests
{
    public static TheoryData<int, int, bool, int[]> LineCases =>
        new()
        {
            // chapters, current chapter, its reward waits, diamonds that a line leaves
            { 1, 0, true, [] },
            { 6, 3, false, [0, 1, 2] },
            { 6, 3, true, [0, 1, 2, 3] },
            { 6, 5, true, [0, 1, 2, 3, 4] },
            { 4, 0, false, [] },
        };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void Lines_lead_up_to_the_current_chapter_and_on_to_a_waiting_reward(
        int chapters,
        int current,
        bool rewardWaits,
        int[] expected
    )
    {
        DiamondState[] states =
        [
            .. Enumerable
                .Range(0, chapters)
                .Select(index =>
                    index == current ? Current
                    : index < current ? Finished
                    : Locked
                ),
        ];
        Assert.Equal(expected, Lines.Joined(states, _ => rewardWaits, index => current >= index));
    }

    /// <summary>
    /// The same two fields change meaning at one hour: 60 minutes give "01:00" as hours and
    /// minutes, 59 give "59:00" as minutes and seconds. Hours do not roll over into days, as 71:59
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(71 * 60 + 59, "71:59")]
    [InlineData(60, "01:00")]
    [InlineData(59, "59:00")]
    [InlineData(9, "09:00")]
    public void The_countdown_shows_hours_while_an_hour_is_left_and_then_minutes(int minutes, string expected) =>
        Assert.Equal(expected, CampaignScrollerEntry.FormatCountdown(TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void The_last_hour_counts_seconds() =>
        Assert.Equal("59:59", CampaignScrollerEntry.FormatCountdown(TimeSpan.FromSeconds(59 * 60 + 59)));

    [Fact]
    public void A_campaign_colour_that_is_no_html_colour_is_logged_and_the_strip_shows_its_own_instead()
    {
        using var log = new RecordedLog();

        var fallback = Colors.CampaignDefaultPrimaryColor;
        Assert.Equal(fallback, CampaignScrollerEntry.ParseOr("nearly-red", fallback));
        Assert.Equal(Color.Hex(0xc0ffee), CampaignScrollerEntry.ParseOr("#c0ffee", fallback));

        // The bad value must appear in the log by name, exactly once, so that the faulty campaign
        // can be found; a good value must leave no entry.
        Assert.Single(log.Problems, problem => problem.Contains("nearly-red", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Problems, problem => problem.Contains("c0ffee", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    public void A_released_campaign_not_yet_unlocked_has_no_chapter_to_paint_whatever_negative_index_it_has(int index)
    {
        using var stage = new Stage();
        var model = new CampaignModel(
            new() { Campaigns = { new Tables.Campaign { Chapters = { new Tables.Chapter() } } } },
            new() { ChapterIndex = index }
        );
        // The model counts as playable although its chapter index is negative, so this flag alone
        // does not make the index fit for a lookup. The test passes if the painting below does not
        // throw.
        Assert.True(model.HasPlayableCampaign);

        ChapterMapIcons.PaintAside(model);
    }

    [Fact]
    public void Heavier_guns_come_later()
    {
        BattleWire.Opponent Squad(params GameWire.CharClass[] classes)
        {
            var squad = new BattleWire.Opponent();
            // The position in the argument list becomes the slot key, starting at 0.
            foreach (var (slot, charClass) in classes.Index())
            {
                squad.BattleChars[slot] = new BattleWire.Char { CharClass = charClass };
            }
            return squad;
        }

        var (pistol, pumpgun, assault) = (
            GameWire.CharClass.Pistol,
            GameWire.CharClass.Pumpgun,
            GameWire.CharClass.Assault
        );
        // The class outweighs the head count: three pistols stay below one pumpgun, and one
        // assault rifle stays above three pumpguns. A plain sum of small, evenly spaced weights
        // would fail here.
        Assert.True(
            ChapterBattlesController.WeightOf(Squad(pistol, pistol, pistol))
                < ChapterBattlesController.WeightOf(Squad(pumpgun))
        );
        Assert.True(
            ChapterBattlesController.WeightOf(Squad(assault))
                > ChapterBattlesController.WeightOf(Squad(pumpgun, pumpgun, pumpgun))
        );
    }

    /// <summary>
    /// When low is above high, a value below low goes to low and any other value above high goes to
    /// high: 100 becomes 200, 300 becomes 0. Math.Clamp would throw on such a range.
    /// </summary>
    [Theory]
    [InlineData(500, -1000, 0, 0)]
    [InlineData(-200, -1000, 0, -200)]
    [InlineData(-1500, -1000, 0, -1000)]
    // A content narrower than the canvas has its low end above 0: it rests at one end or the other.
    [InlineData(100, 200, 0, 200)]
    [InlineData(300, 200, 0, 0)]
    public void The_map_scrolls_no_further_than_its_ends(float value, float low, float high, float expected) =>
        Assert.Equal(expected, CampaignAnimations.Clamp(value, low, high));
}
