/*
 * Passes the shop previews to the catalog base class under the bundle name that
 * GetBundleNameStatic also returns.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Rewards.Data;

public sealed class ShopPreviewDefCollection(IEnumerable<ShopPreviewDef> shopPreviews)
    : ACatalogSource<ShopPreviewDef>(BundleName, shopPreviews)
{
    public const string BundleName = "shoppreviews";

    public static string GetBundleNameStatic() => BundleName;
}
