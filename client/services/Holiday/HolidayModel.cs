namespace Brask.Core.Services.Holiday;

// TODO: the whole model.
public sealed class HolidayModel
{
    public HolidayWire.HolidayType CurrentHolidayType => default;
    public HolidayWire.SeasonStatus CurrentSeasonStatus => default;
}
