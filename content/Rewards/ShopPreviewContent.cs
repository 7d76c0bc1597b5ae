/*
 * Declares one heap recipe and, for each product, a preview per heaped reward type and a
 * background colour. HeapSize reads the size from the product's id, and ColorOf takes the colour
 * from what the product holds. The icons in the heaps come from RewardContent.
 */
using Brask.Art.Rewards;
using Brask.GameData.Shop;
using Brask.Shared;
using Brask.Shared.Rewards;
using Brask.Shared.Rewards.Data;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Content.Rewards;

/// <summary>The pictures of the shop's products: the larger the pack, the larger the heap.</summary>
internal sealed class ShopPreviewContent : IContentPack
{
    private const int UsualHeap = 2;

    /// <summary>
    /// Each product gets a preview for all of these, whatever it holds. A type added here needs an
    /// arm in RewardContent.Icon.
    /// </summary>
    private static readonly RewardType[] Heaped =
    [
        RewardType.Money,
        RewardType.Material,
        RewardType.Munition,
        RewardType.Medicine,
        RewardType.Coins,
        RewardType.StyleToken,
    ];

    public void Declare(ContentSet content)
    {
        var heap = content.Recipe(
            "shop-heap",
            parameters => RewardArt.Heap(RewardContent.Icon((RewardType)parameters.Int("type")), parameters.Int("size"))
        );
        content.Add(
            new ShopPreviewDefCollection(
                Products.All.Select(product => new ShopPreviewDef
                {
                    Id = product.Id,
                    ShopPreviewData =
                    [
                        .. Heaped.Select(type => new ShopPreviewData
                        {
                            Type = type,
                            shopPreview = heap.With("type", (int)type).With("size", HeapSize(product)),
                        }),
                    ],
                    BackgroundColorable = new() { Color = ColorOf(product) },
                })
            )
        );
    }

    /// <summary>
    /// Only the part after the last dot counts, and its case matters: an id that ends in ".large"
    /// gives 3, and one with an unlisted ending gives 2.
    /// </summary>
    private static int HeapSize(Product product) =>
        product.Id.Split('.')[^1] switch
        {
            "small" => 1,
            "large" => 3,
            "huge" => RewardArt.LargestHeap,
            _ => UsualHeap,
        };

    /// <summary>
    /// The first match wins, so a weapon's quality outranks a ware, and style tokens outrank coins.
    /// A ware must have an OwnColor, as Money and Material do, because Value throws on null.
    /// </summary>
    private static Color ColorOf(Product product) =>
        product switch
        {
            { Weapon: { } quality } => Colors.GetColorByItemQuality(quality),
            { Production.Ware: var ware } => RewardContent.OwnColor(ware.ToRewardType())!.Value,
            { Content.StyleTokens: > 0 } => Colors.QualityEpic,
            { Content.Coins: > 0 } => Colors.PaymentMid,
            _ => Colors.DefaultGold,
        };
}
