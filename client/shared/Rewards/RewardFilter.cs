/*
 * Wraps a condition on rewards, with ready-made ones for certainty, claimability and type.
 */
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

public sealed class RewardFilter(Predicate<IReward> filter)
{
    /// <summary>
    /// Not an exact match, since a group's summed chance can pass 1: 0.6 and 0.6 give 1.2.
    /// </summary>
    public static readonly RewardFilter Guaranteed = new(reward => reward.Chance >= 1);
    public static readonly RewardFilter Claimable = new(reward => reward.IsClaimable());

    public static RewardFilter OfType(RewardType type) => new(reward => reward.Type == type);

    public static RewardFilter NotOfType(RewardType type) => new(reward => reward.Type != type);

    public bool IsValid(IReward reward) => filter(reward);
}
