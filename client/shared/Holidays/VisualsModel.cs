using Brask.Shared.Holidays.Data;

namespace Brask.Shared.Holidays;

// TODO: the whole model.
public sealed class VisualsModel
{
    public HolidayVisualsDef? GetHolidayVisuals() => null;
}
