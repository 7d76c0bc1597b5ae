/*
 * Describes one bike part by its id: the type, slot, texts, preview and claimability are derived
 * from it on each call, while quality and colour are fixed. RewardHelper makes one per part when
 * the items are too few for a BikeReward.
 */
using Brask.Core.Extensions;
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>A bike item or a decal.</summary>
public sealed class BikePartReward(int partId, float chance = 1) : AReward(RewardType.BikePart, chance)
{
    public int PartId => partId;
    public PartType PartType => partId.ToPartType();
    public ProfileWire.BikePartSlot SlotType => partId.ToSlot();
    public override RewardQuality RewardQuality => RewardQuality.Epic;
    public override string Name => SlotType.Localize();
    public override Color TextColor => GameWire.ItemQuality.Rare.GetColor();

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.BikePart;
    protected override string BundleSubTitle => Name;

    public override string Stringify() => PartType.LocalizeSingular();

    /// <summary>
    /// Turns false once the garage owns the part.
    /// </summary>
    public override bool IsClaimable() => RewardHelper.CheckGarageItemAvailability(partId);

    public Texture AsTexture() =>
        BikePreviewManager.GetPartPreview(partId, isFullBikePreview: false, BikePreviewManager.DefaultPreviewSize);
}
