/*
 * Shows an amount of holiday tokens under the icon of the given holiday, which AsIcon looks up in
 * the visuals definitions on each call.
 */
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

public sealed class HolidayTokenReward(HolidayWire.HolidayType holidayType, int amount, float chance = 1)
    : ACountedReward(RewardType.HolidayToken, amount, chance)
{
    /// <summary>
    /// Amount 0 stands for tokens that are only possible.
    /// </summary>
    public HolidayTokenReward(HolidayWire.HolidayType holidayType, float chance)
        : this(holidayType, 0, chance) { }

    public override RewardQuality RewardQuality => RewardQuality.Common;
    public override string Name => Localizer.Get("reward.holidaytokens");
    public override Color TextColor => Colors.QualityEpic;

    public override Sprite AsIcon() => AssetBundleUtils.GetHolidayVisualsDef(holidayType).CounterImage;
}
