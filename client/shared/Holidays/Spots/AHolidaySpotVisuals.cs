namespace Brask.Shared.Holidays.Spots;

// TODO: waiting to be collected, and the collect animation.
public abstract class AHolidaySpotVisuals : Component;
