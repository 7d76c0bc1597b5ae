namespace Brask.Shared.Holidays.Spots;

// TODO: the shake and the claim's particles.
public sealed class HolidaySpotVisuals2D : AHolidaySpotVisuals
{
    public required Image[] graphicObjects;
}
