/*
 * Looks up a holiday's display text under "holiday." plus its key.
 */
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class HolidayExtension
{
    public static string Localize(this HolidayWire.HolidayType holidayType) =>
        Localizer.Get($"holiday.{holidayType.ToKey()}");
}
