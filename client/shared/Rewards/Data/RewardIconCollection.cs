/*
 * Passes the reward icons to the catalog base class under the bundle name that GetBundleNameStatic
 * also returns.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Rewards.Data;

public sealed class RewardIconCollection(IEnumerable<RewardIcon> rewardIcons)
    : ACatalogSource<RewardIcon>(BundleName, rewardIcons)
{
    public const string BundleName = "rewardicons";

    public static string GetBundleNameStatic() => BundleName;
}
