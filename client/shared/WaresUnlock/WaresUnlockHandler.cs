using Brask.Shared.Rewards;

namespace Brask.Shared.WaresUnlock;

// TODO: the whole flow; until then nothing is shown.
public static class WaresUnlockHandler
{
    public static Promise HandleRewardsInHomeDistrict(
        RewardWrapper? medicineReward,
        RewardWrapper? munitionReward,
        RewardWrapper? materialReward
    ) => Promise.Resolved();
}
