namespace Brask.Shared.Holidays.Spots;

/// <summary>Builds a place in a screen's interface where a holiday may hide tokens.</summary>
public static class HolidaySpots
{
    public const float SpotSize = 120;

    public static UiNode Spot(HolidayWire.HolidaySpot location) =>
        Ui.Node($"HolidaySpot{location}").Size(SpotSize).With(new HolidaySpotController { spotLocation = location });
}
