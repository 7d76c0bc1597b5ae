using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>The chance that a hunt battle gives away where a boss hides.</summary>
public sealed class HintReward(float chance) : AReward(RewardType.Hint, chance)
{
    public override RewardQuality RewardQuality => RewardQuality.Common;
    public override string Name => Localizer.Get("hunt.hint.name");
    public override Color TextColor => Colors.StandardWhite;

    public override Sprite? AsShopPreview(string id) => AsIcon();
}
