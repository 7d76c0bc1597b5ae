using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>What a reward contributes to the tile of a shop bundle.</summary>
public readonly record struct BundleTileRewardData(Sprite? Sprite, string Title, string SubTitle, RewardType Type);
