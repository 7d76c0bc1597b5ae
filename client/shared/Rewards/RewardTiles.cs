using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>The pictures of the hexagonal tiles that rewards are shown on.</summary>
public static class RewardTiles
{
    /// <summary>
    /// Paints the tiles' backgrounds and icons on a worker, for a screen that is about to show them: each takes longer
    /// to paint than a frame lasts.
    /// </summary>
    public static void PaintAside(IEnumerable<IReward> rewards)
    {
        foreach (var reward in rewards)
        {
            AssetBundleUtils.GetRewardQualityDef(reward.RewardQuality).HexRewardBackgroundSprite.Texture.PaintAside();
            // A weapon's tile shows its preview, which a camera takes, and not the weapon's icon.
            if (reward.Type != RewardType.Weapon)
            {
                reward.AsIcon().Texture.PaintAside();
            }
        }
    }
}
