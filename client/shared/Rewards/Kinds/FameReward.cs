/*
 * Shows an amount of fame in shortened form, unlike coins.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

public sealed class FameReward(int amount, float chance = 1) : ACountedReward(RewardType.Fame, amount, chance)
{
    /// <summary>
    /// Amount 0 marks fame that is only possible; TemplateRewardModule tests for it. A whole-number
    /// argument goes to the other constructor.
    /// </summary>
    public FameReward(float chance)
        : this(0, chance) { }

    public override RewardQuality RewardQuality => RewardQuality.Epic;
    public override string Name => Localizer.Get("rewards.fame");
    public override Color TextColor => Colors.PlayerName;

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.Fame;

    public override string Stringify() => Utils.ShortNum(Amount);
}
