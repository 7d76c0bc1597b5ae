/*
 * Shows an amount of coins in full digits, where fame is shortened.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

public sealed class CoinReward(int amount, float chance = 1) : ACountedReward(RewardType.Coins, amount, chance)
{
    /// <summary>
    /// The argument's type picks the constructor: 5 is an amount, while 0.5f is a chance with
    /// amount 0.
    /// </summary>
    public CoinReward(float chance)
        : this(0, chance) { }

    public override RewardQuality RewardQuality => RewardQuality.Rare;
    public override string Name => Localizer.Get("reward.ecoins");
    public override Color TextColor => Colors.PaymentBright;

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.ECoin;

    public override string Stringify() => Amount.ToString();
}
