namespace Brask.Shared.Holidays.Spots;

// TODO: showing the holiday's token, and claiming it.
public sealed class HolidaySpotController : Component
{
    public required HolidayWire.HolidaySpot spotLocation;
}
