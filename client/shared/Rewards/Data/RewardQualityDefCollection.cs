/*
 * Passes the quality definitions to the catalog base class under the bundle name that
 * GetBundleNameStatic also returns.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Rewards.Data;

public sealed class RewardQualityDefCollection(IEnumerable<RewardQualityDef> items)
    : ACatalogSource<RewardQualityDef>(BundleName, items)
{
    public const string BundleName = "rewardqualities";

    public static string GetBundleNameStatic() => BundleName;
}
