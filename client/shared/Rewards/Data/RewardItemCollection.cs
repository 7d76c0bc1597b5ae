/*
 * Passes the card and tile definitions to the catalog base class under the bundle name that
 * GetBundleNameStatic returns.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Rewards.Data;

public sealed class RewardItemCollection(IEnumerable<RewardItemDef> rewardItemDefs)
    : ACatalogSource<RewardItemDef>(BundleName, rewardItemDefs)
{
    public const string BundleName = "rewards";

    public static string GetBundleNameStatic() => BundleName;
}
