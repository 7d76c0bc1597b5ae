using Brask.Shared.Rewards;

namespace Brask.Views.HuntMap;

public static class HuntRewards
{
    /// <summary>The claimable rewards as tiles: alike ones merged with their chances summed, the best first.</summary>
    public static IEnumerable<GroupedReward> AsTiles(IEnumerable<IReward> rewards) =>
        rewards
            .Where(RewardFilter.Claimable.IsValid)
            .GroupBy(reward => (reward.Type, reward.RewardQuality))
            .Select(alike => new GroupedReward(alike))
            .OrderByDescending(reward => reward.RewardQuality)
            .ThenByDescending(reward => reward.Type);
}
