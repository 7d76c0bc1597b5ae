/*
 * Shows an amount of style tokens, leaving Stringify to the base class.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>Style tokens.</summary>
public sealed class TokenReward(int amount, float chance = 1) : ACountedReward(RewardType.StyleToken, amount, chance)
{
    /// <summary>
    /// For tokens that are only possible: the amount is 0, which TemplateRewardModule recognises.
    /// </summary>
    public TokenReward(float chance)
        : this(0, chance) { }

    public override RewardQuality RewardQuality => RewardQuality.Epic;
    public override string Name => Localizer.Get("reward.styletoken");
    public override Color TextColor => Colors.QualityEpic;

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.StyleToken;
}
