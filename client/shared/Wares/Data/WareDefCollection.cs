/*
 * Hands the ware definitions to the catalog base under the bundle name "wares".
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Wares.Data;

public sealed class WareDefCollection(IEnumerable<WareDef> wares) : ACatalogSource<WareDef>(BundleName, wares)
{
    public const string BundleName = "wares";

    public static string GetBundleNameStatic() => BundleName;
}
