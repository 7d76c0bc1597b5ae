using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>A weapon of which only the quality is known.</summary>
public sealed class UnknownWeaponReward(GameWire.ItemQuality quality, float chance)
    : AWeaponReward(RewardType.UnknownWeapon, quality, chance)
{
    public override string Name => $"{Quality} {Localizer.Get("reward.weapon")}";

    public override Sprite GetPreviewIcon() => AsIcon();
}
