/*
 * Gathers the holiday entries into one catalog source and passes the base class the bundle name
 * they belong to.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Holidays.Data;

public sealed class HolidayVisualsDefCollection(IEnumerable<HolidayVisualsDef> holidayVisualsDefs)
    : ACatalogSource<HolidayVisualsDef>(BundleName, holidayVisualsDefs)
{
    public const string BundleName = "holiday";

    public static string GetBundleNameStatic() => BundleName;
}
