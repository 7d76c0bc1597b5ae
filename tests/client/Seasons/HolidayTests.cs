using Brask.Core.Services.Holiday;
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
        var season = new Season { DtStart = In(-sinceStart), DtEnd = In(10 * Hour + 20 * Minute - sinceStart) };

        var holiday = new HolidayModel(
            new() { CampaignChargeRefreshSec = interval },
            new(),
            new(),
            new() { CurrentSeason = season }
        );

        Assert.Equal(charges, holiday.GetAvailableCharges());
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
        Pass(100);
        Assert.Equal((false, In(100).ToSystem()), Look());
        Pass(50);
        Assert.Equal((true, In(50).ToSystem()), Look());
        Assert.False(holiday.TryGetActiveSpotData(HolidaySpot.CustomizerShelf, out _));
        reward.VisitedSpots[7] = true;
        Assert.False(Look().IsWaiting);
        reward.VisitedSpots[7] = false;
        Pass(50);
        Assert.Equal((false, DateTime.MaxValue), Look());

        (bool IsWaiting, DateTime Due) Look() => (holiday.TryGetActiveSpotData(Bridge, out _), holiday.NextPublishDt());
    }
}
