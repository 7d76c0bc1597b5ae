/*
 * Bundles the part ids of a full bike into one reward with one preview. RewardHelper builds it
 * when a reward brings at least as many bike items as there are slots.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Bikes;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>A whole bike.</summary>
public sealed class BikeReward(IEnumerable<int> partIds, float chance = 1) : AReward(RewardType.Bike, chance)
{
    /// <summary>The items, then the decals.</summary>
    public IReadOnlyList<int> PartIds { get; } = [.. partIds];
    public override RewardQuality RewardQuality => RewardQuality.Epic;
    public override string Name => Localizer.Get("reward.bike");
    public override Color TextColor => GameWire.ItemQuality.Rare.GetColor();

    /// <summary>
    /// Puts the bike on the character's card, so that card's modules have to accept a BikeReward
    /// too.
    /// </summary>
    protected override RewardType CardType => RewardType.Char;
    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.BikePart;
    protected override string BundleSubTitle => Name;

    public Texture AsTexture() => BikePreviewManager.GetFullBikePreview(PartIds);
}
