using Brask.Art.District;
using Brask.Shared.Holidays.Spots;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>The three places in the district where a holiday hides tokens, each floating over its spot of ground.</summary>
internal static class HolidaySpotsLayout
{
    /// <summary>
    /// Up the box club's steps, beside the middle of its front: while the lot is for sale its sign stands in the
    /// middle, and an egg in front of it would take the taps meant for the sign.
    /// </summary>
    private static readonly Vector3 BoxClub =
        TownPlan.LotOf(HomeWire.BuildingType.BoxClub).Center + new Vector3(-4.5f, 2, -9);

    /// <summary>Where the front street leaves town at its east end.</summary>
    private static readonly Vector3 Bridge = new(TownPlan.EastLane, 1, TownPlan.FrontStreet);

    /// <summary>In the middle of the crossing on the front street, where the traffic runs.</summary>
    private static readonly Vector3 Traffic = new(TownPlan.MiddleAvenue, 1, TownPlan.FrontStreet);

    public static Node Build(Camera camera) =>
        new Node("HolidaySpots").Containing(
            Spot(
                camera,
                HomeWire.BuildingType.BoxClub.ToString(),
                BoxClub,
                HolidayWire.HolidaySpot.HomeDistrictBoxClub
            ),
            Spot(camera, "Bridge", Bridge, HolidayWire.HolidaySpot.HomeDistrictBridge),
            Spot(camera, "Traffic", Traffic, HolidayWire.HolidaySpot.HomeDistrictTraffic)
        );

    private static Node Spot(Camera camera, string name, Vector3 place, HolidayWire.HolidaySpot location) =>
        new Node($"HolidaySpot{name}")
            .Placed(place)
            .Containing(
                BubbleLayout.Floating($"HolidaySpot{name}Canvas", camera, HolidaySpots.Spot(location).At(Anchor.Center))
            );
}
