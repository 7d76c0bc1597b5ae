/*
 * Reduces the server's three results for a completed building to one record, then shows its two
 * rewards in turn. HandleFeedback wraps both and passes the unlocked material to
 * WaresUnlockHandler first. The constructed reward is looked at only in the continuation of that
 * promise: an empty one ends the chain, one with a character shows the character unlock, and one
 * with anything else rejects.
 */
using Brask.Core.Notifications;
using Brask.Shared.Rewards;
using Brask.Shared.WaresUnlock;

namespace Brask.Core.Extensions;

/// <summary>Tells the player what a finished building has brought, however it was finished.</summary>
public static class RequestResultExtensions
{
    /// <summary>
    /// Either reward may be null; HandleFeedback wraps both without checking.
    /// </summary>
    public readonly record struct BuildingUpgradeResult(
        GameWire.Reward? MaterialUnlocked,
        GameWire.Reward? BuildingConstructed
    );

    /// <summary>
    /// The three wire types are converted field by field in separate overloads, so a further reward
    /// has to be added to each of them.
    /// </summary>
    public static BuildingUpgradeResult ToBuildingUpgradeResult(this HomeWire.CompleteBuildingUpgradeResult result) =>
        new(result.MaterialUnlocked, result.BuildingConstructed);

    public static BuildingUpgradeResult ToBuildingUpgradeResult(this HomeWire.FinishBuildingUpgradeResult result) =>
        new(result.MaterialUnlocked, result.BuildingConstructed);

    public static BuildingUpgradeResult ToBuildingUpgradeResult(this HomeWire.InstantBuildingUpgradeResult result) =>
        new(result.MaterialUnlocked, result.BuildingConstructed);

    /// <summary>The district must be on show.</summary>
    public static Promise HandleFeedback(this BuildingUpgradeResult result) =>
        HandleFeedback(new RewardWrapper(result.MaterialUnlocked), new RewardWrapper(result.BuildingConstructed));

    /// <inheritdoc cref="HandleFeedback(BuildingUpgradeResult)"/>
    public static Promise HandleFeedback(RewardWrapper materialUnlocked, RewardWrapper buildingConstructed) =>
        WaresUnlockHandler
            .HandleRewardsInHomeDistrict(null, null, materialUnlocked)
            .Then(() =>
                buildingConstructed.IsEmpty() ? Promise.Resolved()
                : buildingConstructed.HasAnyOfType(RewardWrapperExtensions.RewardType.Char)
                    ? UserNotification.ShowCharUnlock()
                : Promise.Rejected(
                    new InvalidOperationException(
                        "Building ConstructedReward has no Character-Reward! Promise is rejected."
                    )
                )
            );
}
