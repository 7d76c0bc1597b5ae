/*
 * Gives reward kinds their default pictures, texts and widgets, looked up by reward type through
 * AssetBundleUtils. Subclasses override small hooks, and the shared methods read them when a card,
 * tile or bundle entry is made.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>What most kinds of reward have in common: the pictures, card and tile that the content keeps for their type.</summary>
public abstract class AReward(RewardType type, float chance) : IReward
{
    public RewardType Type => type;
    public float Chance => chance;
    public abstract RewardQuality RewardQuality { get; }
    public abstract string Name { get; }
    public abstract Color TextColor { get; }
    public virtual string HexRewardString => Utils.PercentNum(chance);

    /// <summary>
    /// Used only to look up the card; icon, tile and shop picture keep to the type itself.
    /// </summary>
    protected virtual RewardType CardType => type;

    /// <summary>What the card counts up to; 0 if it does not count.</summary>
    protected virtual int CountUpAmount => 0;
    protected virtual TextSpriteIndex? TextSprite => null;
    protected virtual string BundleTitle => Stringify();
    protected virtual string BundleSubTitle => "";

    /// <summary>The picture for a product that has none of its own.</summary>
    protected virtual Sprite? ShopFallback => AsIcon();

    /// <summary>
    /// BundleTitle follows this, so a counted reward of 25 is also titled 25 in a bundle.
    /// </summary>
    public virtual string Stringify() => Name;

    /// <summary>
    /// An override here also changes the map icon, the special icon and the shop fallback, unless
    /// those are overridden too.
    /// </summary>
    public virtual Sprite AsIcon() => AssetBundleUtils.GetRewardIconByType(type);

    public virtual Sprite AsCampaignMapIcon() => AsIcon();

    public virtual Sprite? AsSpecialIcon() => AsIcon();

    public virtual Sprite? AsShopPreview(string id) =>
        AssetBundleUtils.GetShopPreviewByIdAndType(id, type) ?? ShopFallback;

    public virtual string AsTextIcon3D() => TextSprite is { } sprite ? "".AppendSprite(sprite) : "";

    public virtual bool IsClaimable() => true;

    public RewardItem InstantiateItem(Node container)
    {
        // The count starts after SetReward, so nothing that the modules write there can replace
        // its first value. An amount of 0 starts no count.
        var card = AssetBundleUtils.GetRewardItem(CardType).Build(container);
        card.SetReward(this);
        card.SetTransitionAmount(CountUpAmount);
        return card;
    }

    public HexReward InstantiateHexReward(Node container, bool showText) =>
        InstantiateHexReward(this, container, showText);

    public BundleTileRewardData GetBundleRewardData(string productId) =>
        new(AsShopPreview(productId), BundleTitle, BundleSubTitle, type);

    /// <summary>
    /// Takes any IReward, so a reward that does not derive from this class can use it as well.
    /// </summary>
    internal static HexReward InstantiateHexReward(IReward reward, Node container, bool showText)
    {
        var tile = AssetBundleUtils.GetHexRewardPrefab(reward.Type).Build(container);
        tile.SetReward(reward, showText);
        return tile;
    }
}
