using Brask.Shared.Rewards;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Views.PaymentShop;

/// <summary>Which parts of a bundle its four places show. A place that its content cannot fill stays empty.</summary>
public readonly record struct BundleSlots(IReward? First, IReward? Weapon, IReward? Last, IReward? Bundle)
{
    public static BundleSlots Of(RewardWrapper content)
    {
        var rewards = content.Rewards;
        var others = rewards.Where(reward => reward.Type != RewardType.Weapon).SkipLast(1).ToList();
        return new(
            rewards.OrderRewards().LastOrDefault(),
            rewards.FirstOrDefault(reward => reward.Type == RewardType.Weapon),
            others.FirstOrDefault(),
            // With two rewards besides the weapon, the one that is left shows in both.
            others.LastOrDefault()
        );
    }
}
