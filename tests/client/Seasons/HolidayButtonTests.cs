/*
 * Checks the holiday page against models built in memory. The constructor adds the page to the
 * stage and takes its controller; the run-button theory hands that controller a model from Model,
 * ticks it and reads back the button and the charge text. The token-track theory uses the same
 * page but goes straight to its RewardScroller. Dates are given through In as offsets from now, so
 * a case states how old a season is and not when it began.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Services.Holiday;
using Brask.Views.Holiday;
using Generated.Quarrin.Services.Holiday;

namespace Brask.Client.Tests.Seasons;

/// <summary>What the holiday page's run button offers, and whether the runs left are shown, from the model alone.</summary>
public sealed class HolidayButtonTests : CardTest
{
    private const int Hour = 3600;

    private readonly Node _page;
    private readonly HolidayController _controller;

    public HolidayButtonTests()
    {
        _page = Stage.Add(HolidayLayout.Build());
        _controller = _page.Get<HolidayController>()!;
    }

    public enum Run
    {
        None,
        Going,
        WonButOver,
    }

    /// <summary>A charge a day; the season either runs or ended ten minutes ago.</summary>
    private static HolidayModel Model(bool active, int hoursIn, int chargesUsed, Run run)
    {
        // With Run.None the campaign keeps just its season id and charge count: no dates, battle
        // or reward that could mark a run.
        var campaign = new CampaignServerModel { SeasonId = "s1", ChargesUsed = chargesUsed };
        if (run != Run.None)
        {
            campaign.DtStart = In(-2 * Hour);
            // Both runs began two hours ago. Going has an hour left, while WonButOver ran out an
            // hour ago.
            campaign.DtEnd = In(run == Run.Going ? Hour : -Hour);
            // The season's chapter has one battle, so this single entry decides whether the
            // chapter is won: completed for WonButOver, open for Going.
            campaign.ChapterBattles.Add(
                new CampaignServerModel.Types.ChapterBattle { Completed = run == Run.WonButOver }
            );
            campaign.ChapterReward = new GameWire.Reward { Coins = 5 };
        }
        var season = new SeasonServerModel.Types.Season
        {
            SeasonId = "s1",
            Status = active ? SeasonStatus.Active : SeasonStatus.Ended,
            DtStart = In(-hoursIn * Hour),
            DtEnd = In(active ? 100 * Hour : -600),
            CampaignChapters = { new SeasonServerModel.Types.Season.Types.Chapter { NumBattles = 1 } },
        };
        return new HolidayModel(
            new()
            {
                CampaignChargeRefreshSec = 24 * Hour,
                CampaignDurationSec = Hour,
                SeasonCooldownDuration = Seconds(Hour),
            },
            campaign,
            new() { SeasonId = "s1" },
            new() { CurrentSeason = season }
        );
    }

    /// <summary>
    /// The columns are the four arguments of Model, then the expected state, enabled flag and
    /// charge display. The first charge is there from the start and another comes every 24 hours:
    /// 25 hours in gives 2, so with 1 used 1 is left, while 1 hour in gives 1, and using it leaves
    /// none and a timer.
    /// </summary>
    public static TheoryData<bool, int, int, Run, ButtonState, bool, bool> States =>
        new()
        {
            // A day and an hour in: two charges, none used.
            { true, 25, 0, Run.None, ButtonState.Start, true, true },
            { true, 1, 1, Run.None, ButtonState.Timer, false, false },
            // Over, but still shown: the button says start and does nothing.
            { false, 30, 1, Run.None, ButtonState.Start, false, false },
            { true, 25, 1, Run.Going, ButtonState.Continue, true, true },
            // A chapter won before its run ran out is claimed here, ahead of a new run.
            { true, 25, 1, Run.WonButOver, ButtonState.Reward, true, true },
        };

    [Theory]
    [MemberData(nameof(States))]
    public void The_run_button_follows_the_run_and_the_charges(
        bool active,
        int hoursIn,
        int chargesUsed,
        Run run,
        ButtonState state,
        bool enabled,
        bool chargesShown
    )
    {
        // The results are read after both the model change and one tick, so a pass does not tell
        // which of the two set them.
        _controller.OnHolidayModelChanged(Model(active, hoursIn, chargesUsed, run));
        _controller.OnTick();

        Assert.Equal(state, _controller.State);
        Assert.Equal(enabled, _controller.openCampaignButton.IsEnabled);
        Assert.Equal(chargesShown, _controller.chargesText.Node.IsActive);
    }

    /// <summary>
    /// The boxes stand at 10, 25 and 50 tokens. With 17 the first is reached and 7 of the 15 tokens
    /// to the second are in hand, so the fill is 400 * 7 / 15, about 186.667.
    /// </summary>
    [Theory]
    [InlineData(0, -400)]
    [InlineData(17, 400 * 7 / 15f)]
    public void The_token_track_fills_from_the_first_box_it_has_reached(int tokens, float width)
    {
        var track = _page.FindAllBelow<RewardScroller>().Single();
        var season = new SeasonServerModel.Types.Season
        {
            SeasonId = "s1",
            Status = SeasonStatus.Active,
            DtStart = In(-Hour),
            DtEnd = In(100 * Hour),
            CampaignChapters = { new SeasonServerModel.Types.Season.Types.Chapter { NumBattles = 1 } },
            TokenRewards =
            {
                [10] = new(),
                [25] = new(),
                [50] = new(),
            },
        };
        var holiday = new HolidayModel(
            new(),
            new() { SeasonId = "s1" },
            new() { SeasonId = "s1", HolidayTokens = tokens },
            new() { CurrentSeason = season }
        );

        // The width is read from the bar on the stage, so two frames run between the change and
        // the check.
        track.OnHolidayModelChanged(holiday);
        Stage.Step(1 / 60f);
        Stage.Step(1 / 60f);

        // With no box reached the fill lies before the first box, where nothing is drawn.
        Assert.Equal(width, track.barFill.Size.X, 3);
    }
}
