/*
 * Ties a sprite to one reward type, whose enum name serves as the catalog key, so renaming an enum
 * member changes the key.
 */
using Brask.Core.Catalogs;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards.Data;

public sealed class RewardIcon : ICatalogItem
{
    public required Recipe<Sprite> icon;

    public required RewardType Type { get; init; }

    public Sprite Icon => icon.Value;

    public static string GetCatalogKeyStatic(RewardType type) => type.ToString();

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);
}
