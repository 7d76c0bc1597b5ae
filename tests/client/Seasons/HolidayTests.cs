/*
 * Tests HolidayModel on hand-built server messages, with no view, and the arithmetic behind the
 * token bar's fill. The model is asked both for what holds now and for NextPublishDt, the moment
 * at which it must be published again, where DateTime.MaxValue means that none is coming. In dates
 * things from the current moment and Pass moves the clock, so the same In written after a Pass
 * names a later date. One model is kept across such moves, which shows that its answers follow the
 * clock without a rebuild.
 */
using Brask.Core.Services.Holiday;
using Brask.Core.System;
using Generated.Quarrin.Services.Holiday;
using Season = Generated.Quarrin.Services.Holiday.SeasonServerModel.Types.Season;

namespace Brask.Client.Tests.Seasons;

public class HolidayTests : SeasonTest
{
    private const int Minute = 60;

    // The season lasts 10 h 20 min, so with a charge an hour the last half interval begins after 9 h 50 min.
    [Theory]
    [InlineData(Hour, -Minute, 1)]
    [InlineData(Hour, 0, 1)]
    [InlineData(Hour, Hour - 1, 1)]
    [InlineData(Hour, Hour, 2)]
    [InlineData(Hour, 9 * Hour + 45 * Minute, 10)]
    [InlineData(Hour, 10 * Hour + 10 * Minute, 10)]
    [InlineData(0, 5 * Hour, 1)]
    public void Charges_arrive_at_intervals_but_not_in_the_last_half_of_one(int interval, int sinceStart, int charges)
    {
        // Start and end move together, so the season keeps its length of 37200 seconds in every
        // row. At 9 h 45 min nine intervals have passed, which makes 1 + 9 = 10 charges. The
        // eleventh would fall at 10 h, with 20 minutes left and so less than half an interval, and
        // is withheld: 10 h 10 min still gives 10.
        var season = new Season { DtStart = In(-sinceStart), DtEnd = In(10 * Hour + 20 * Minute - sinceStart) };

        var holiday = new HolidayModel(
            new() { CampaignChargeRefreshSec = interval },
            new(),
            new(),
            new() { CurrentSeason = season }
        );

        Assert.Equal(charges, holiday.GetAvailableCharges());
        // The next date is the season's start plus charges times interval. At 10 h 10 min that is
        // ten minutes ago, as the count has stopped growing, and with an interval of 0 it is the
        // start itself.
        Assert.Equal(In(charges * interval - sinceStart).ToSystem(), holiday.NextChargeAvailableDt);
    }

    [Fact]
    public void A_spot_waits_strictly_inside_its_window_until_visited_and_the_model_is_due_at_both_ends()
    {
        const HolidaySpot Bridge = HolidaySpot.HomeDistrictBridge;
        var season = new Season
        {
            Status = SeasonStatus.Active,
            Spots =
            {
                new Season.Types.Spot
                {
                    // Visits are recorded under this index and not under the spot's enum value,
                    // which is why 7 is the key used further down.
                    SpotIndex = 7,
                    Spot_ = Bridge,
                    DtStart = In(100),
                    DtEnd = In(200),
                },
            },
        };
        var reward = new RewardServerModel();
        var holiday = new HolidayModel(new(), new(), reward, new() { CurrentSeason = season });

        Assert.Equal((false, In(100).ToSystem()), Look());
        // The clock now stands exactly on the window's start: the spot does not wait yet, but the
        // due date has already moved on to the window's end, another 100 seconds away.
        Pass(100);
        Assert.Equal((false, In(100).ToSystem()), Look());
        Pass(50);
        Assert.Equal((true, In(50).ToSystem()), Look());
        Assert.False(holiday.TryGetActiveSpotData(HolidaySpot.CustomizerShelf, out _));
        // The model holds on to this reward object, so a change to it shows at once in the next
        // look.
        reward.VisitedSpots[7] = true;
        Assert.False(Look().IsWaiting);
        reward.VisitedSpots[7] = false;
        // Exactly on the window's end the spot is gone, and with nothing else ahead no further
        // publish is due.
        Pass(50);
        Assert.Equal((false, DateTime.MaxValue), Look());

        (bool IsWaiting, DateTime Due) Look() => (holiday.TryGetActiveSpotData(Bridge, out _), holiday.NextPublishDt());
    }

    [Fact]
    public void A_running_campaign_makes_the_model_due_when_it_ends()
    {
        var season = new Season { Status = SeasonStatus.Active };
        var campaign = new CampaignServerModel { DtStart = In(-10), DtEnd = In(300) };
        var holiday = new HolidayModel(new(), campaign, new(), new() { CurrentSeason = season });

        Assert.True(holiday.HasActiveCampaign);
        // A run counts from its start on.
        Assert.False(
            new HolidayModel(
                new(),
                new() { DtStart = In(1), DtEnd = In(300) },
                new(),
                new() { CurrentSeason = season }
            ).HasActiveCampaign
        );
        Assert.Equal(In(300).ToSystem(), holiday.NextPublishDt());
        // The end is exclusive: at 300 seconds sharp the run is already over.
        Pass(300);
        Assert.False(holiday.HasActiveCampaign);
        Assert.Equal(
            DateTime.MaxValue,
            new HolidayModel(new(), new(), new(), new() { CurrentSeason = season }).NextPublishDt()
        );
    }

    [Fact]
    public void A_run_whose_start_this_clock_has_not_reached_is_published_again_once_it_has()
    {
        // The server dates a run from the moment it starts it; the answer may come while this client's estimate of the
        // server's clock still trails that moment by a little.
        var season = new Season { Status = SeasonStatus.Active };
        // The start lies 2 milliseconds ahead, so the run is not active yet and the start itself
        // has to make the model due.
        var starting = new HolidayModel(
            new(),
            new() { DtStart = In(0.002), DtEnd = In(300) },
            new(),
            new() { CurrentSeason = season }
        );
        Assert.False(starting.HasActiveCampaign);

        var due = starting.NextPublishDt();
        Assert.True(due < In(1).ToSystem(), $"due at {due:O}, not soon after the start");
        // The clock moves to the due moment and no further, so a due date that fell short of the
        // start would leave the run inactive here.
        Pass((due - App.ServerNow).TotalSeconds);
        Assert.True(starting.HasActiveCampaign);
        // The end is still 300 seconds after the first moment, so this holds only if the clock
        // moved by 2 milliseconds, give or take one. A due date well past the start would fail
        // here.
        Assert.Equal(In(300 - 0.002).ToSystem(), starting.NextPublishDt(), TimeSpan.FromMilliseconds(1));
    }

    // Thresholds 10, 25 and 50.
    [Theory]
    [InlineData(0, 0, 0, 0, -400)]
    [InlineData(10, 25, 10, 1, 0)]
    [InlineData(10, 25, 17, 1, 400 * 7 / 15f)]
    [InlineData(25, 50, 30, 2, 400 + 400 * 5 / 25f)]
    [InlineData(50, 50, 50, 3, 800)]
    [InlineData(50, 50, 900, 3, 800)]
    public void The_token_bar_reaches_each_box_it_has_passed_and_part_of_the_way_to_the_next(
        int lower,
        int upper,
        int tokens,
        int collected,
        float width
    ) => Assert.Equal(width, Brask.Views.Holiday.RewardScroller.FillWidth(lower, upper, tokens, collected), 3);
}
