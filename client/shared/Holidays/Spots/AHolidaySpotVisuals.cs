namespace Brask.Shared.Holidays.Spots;

/// <summary>The object that a holiday hides in a screen: it waits to be found, then plays its collect animation.</summary>
public abstract class AHolidaySpotVisuals : Component
{
    /// <summary>Shows the object, waiting to be collected.</summary>
    public abstract void SetUnlockable(bool doAnimate);

    /// <summary>Resolves once the object is gone and the tokens have flown.</summary>
    public abstract Promise PlayUnlockAnimation(int tokenAmount, HolidayWire.HolidayType holidayType);
}
