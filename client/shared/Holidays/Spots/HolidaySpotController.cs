using Brask.Core.Services;
using Spot = Generated.Quarrin.Services.Holiday.SeasonServerModel.Types.Season.Types.Spot;

namespace Brask.Shared.Holidays.Spots;

// TODO: showing the holiday's token, and its flight into the counter once it is claimed.
public sealed class HolidaySpotController : Component
{
    public required HolidayWire.HolidaySpot spotLocation;

    /// <summary>Visits the spot, which the server then counts as found.</summary>
    public Promise ClaimSpot(Spot spot) => ServiceRegistry.Holiday.VisitSpot(spot.SpotIndex);
}
