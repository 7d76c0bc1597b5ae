/*
 * Gives known and unknown weapons their shared look: quality decides the colour and the reward
 * quality, and the picture comes from GetPreviewIcon, which subclasses supply and which also
 * serves as special icon and shop fallback.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>A weapon, known or not, in the colour of its quality.</summary>
public abstract class AWeaponReward(RewardType type, GameWire.ItemQuality quality, float chance) : AReward(type, chance)
{
    public GameWire.ItemQuality Quality => quality;
    public override RewardQuality RewardQuality => quality.ToRewardQuality();
    public override Color TextColor => quality.GetColor();

    /// <summary>
    /// Fixed to Weapon, so an UnknownWeapon reward also uses the weapon card.
    /// </summary>
    protected override RewardType CardType => RewardType.Weapon;
    protected override Sprite? ShopFallback => GetPreviewIcon();

    public abstract Sprite GetPreviewIcon();

    public override Sprite AsCampaignMapIcon() => AssetBundleUtils.GetRewardIconByType(RewardType.WeaponPlus);

    public override Sprite? AsSpecialIcon() => GetPreviewIcon();

    public override string AsTextIcon3D() => "".AppendColoredSprite(TextSpriteIndex.WeaponFlat, TextColor);
}
