/*
 * Gathers the happening entries into one catalog source and passes the base class the bundle name
 * they belong to.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Happenings.Data;

public sealed class HappeningDefCollection(IEnumerable<HappeningDef> activities)
    : ACatalogSource<HappeningDef>(BundleName, activities)
{
    public const string BundleName = "happening";

    public static string GetBundleNameStatic() => BundleName;
}
