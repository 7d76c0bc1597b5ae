using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>So many of something. A possible reward has an amount of 0, and shows its chance instead.</summary>
public abstract class ACountedReward(RewardType type, int amount, float chance) : AReward(type, chance)
{
    public int Amount => amount;
    public override string HexRewardString => amount > 0 && Chance >= 1 ? Stringify() : base.HexRewardString;

    protected override int CountUpAmount => amount;

    public override string Stringify() => amount.ToString("N0");
}
