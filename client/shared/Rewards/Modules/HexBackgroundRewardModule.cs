/*
 * Sets the hexagon's background sprite from the reward's quality alone, whatever its type.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.Rewards;

public sealed class HexBackgroundRewardModule : ARewardModule
{
    public required Image backgroundImage;

    public override void SetReward(IReward reward) =>
        backgroundImage.Sprite = AssetBundleUtils.GetRewardQualityDef(reward.RewardQuality).HexRewardBackgroundSprite;
}
