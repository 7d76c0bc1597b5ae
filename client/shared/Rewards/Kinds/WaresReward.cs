/*
 * Shows an amount of one of four wares, with type, name, colour and icon chosen by the ware.
 * RewardHelper.GetWares creates it, possibly with a fractional amount after multiplying.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.Rewards;

public sealed class WaresReward(double amount, WareType wareType, float chance = 1)
    : AReward(wareType.ToRewardType(), chance)
{
    /// <summary>
    /// Chosen at construction, so an unsupported ware fails then and not when the name is first
    /// shown.
    /// </summary>
    private readonly string _nameKey = wareType switch
    {
        WareType.Money => "reward.cash",
        WareType.Material => "reward.material",
        WareType.Munition => "reward.ammunition",
        WareType.Medicine => "reward.meds",
        _ => throw new ArgumentOutOfRangeException(nameof(wareType), wareType, null),
    };

    public WareType WareType { get; } = wareType;
    public double Amount => amount;
    public override RewardQuality RewardQuality => RewardQuality.Common;
    public override string Name => Localizer.Get(_nameKey);
    public override Color TextColor => WareType == WareType.Money ? Colors.DefaultPositive : Colors.WaresReward;
    /// <summary>
    /// A certain reward shows its amount; with a chance of 0.3, or with amount 0, the base text is
    /// used.
    /// </summary>
    public override string HexRewardString => amount > 0 && Chance >= 1 ? Stringify() : base.HexRewardString;

    /// <summary>
    /// The cast cuts the fraction: 12.9 counts up to 12.
    /// </summary>
    protected override int CountUpAmount => (int)amount;

    public override string Stringify() => Utils.ShortNum(amount);

    public override string AsTextIcon3D() => "".AppendWare(WareType, use3D: true);

    public GameWire.WaresVector ToWaresVector() => new GameWire.WaresVector().AddWare(WareType, amount);
}
