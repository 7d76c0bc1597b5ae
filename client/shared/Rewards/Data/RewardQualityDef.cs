/*
 * Ties a tile background to one reward quality. Its catalog key comes from ToKey, not from the
 * enum's ToString, so lookups must build theirs through GetCatalogKeyStatic.
 */
using Brask.Core.Catalogs;
using Brask.Core.Extensions;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards.Data;

public sealed class RewardQualityDef : ICatalogItem
{
    public required Recipe<Sprite> hexRewardBackgroundSprite;

    public required RewardQuality Quality { get; init; }

    public Sprite HexRewardBackgroundSprite => hexRewardBackgroundSprite.Value;

    public static string GetCatalogKeyStatic(RewardQuality quality) => quality.ToKey();

    public string GetCatalogKey() => GetCatalogKeyStatic(Quality);
}
