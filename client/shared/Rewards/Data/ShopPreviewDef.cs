/*
 * Holds a shop product's pictures by reward type together with its background colouring, with the
 * product's id itself as the catalog key.
 */
using Brask.Core.Catalogs;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards.Data;

public sealed class ShopPreviewDef : ICatalogItem
{
    public required string Id { get; init; }
    public required IReadOnlyList<ShopPreviewData> ShopPreviewData { get; init; }
    public required ShopPreviewColorable BackgroundColorable { get; init; }

    public static string GetCatalogKeyStatic(string id) => id;

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    /// <summary>
    /// The first entry of the type wins; without one the result is null, and AReward then uses its
    /// fallback picture.
    /// </summary>
    public Sprite? GetShopPreviewByType(RewardType type) =>
        ShopPreviewData.FirstOrDefault(preview => preview.Type == type)?.ShopPreview;
}
