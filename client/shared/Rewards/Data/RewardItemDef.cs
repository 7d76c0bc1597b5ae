/*
 * Keys the recipes for a card and a tile by the enum name of their reward type, and wraps each
 * recipe as a template.
 */
using Brask.Core.Catalogs;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards.Data;

/// <summary>The card and the tile that show a type of reward.</summary>
public sealed class RewardItemDef : ICatalogItem
{
    public required Recipe<RewardItem> item;
    public required Recipe<HexReward> hexRewardTemplate;

    public required RewardType Type { get; init; }
    /// <summary>
    /// The template is made on first read and then kept, so later reads share it.
    /// </summary>
    public Template<RewardItem> Item => field ??= new(item.Build);
    public Template<HexReward> HexRewardTemplate => field ??= new(hexRewardTemplate.Build);

    public static string GetCatalogKeyStatic(RewardType type) => type.ToString();

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);
}
