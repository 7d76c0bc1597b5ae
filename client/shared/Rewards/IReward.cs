using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>One thing that the player has received or may receive, and all the ways to show it.</summary>
public interface IReward
{
    RewardType Type { get; }
    RewardQuality RewardQuality { get; }

    /// <summary>From 0 to 1; 1 for whatever has been received.</summary>
    float Chance { get; }
    string Name { get; }
    Color TextColor { get; }

    /// <summary>The amount of a certain, counted reward, and otherwise the chance.</summary>
    string HexRewardString { get; }

    /// <summary>The amount, level or kind, as short as a card needs it.</summary>
    string Stringify();

    Sprite AsIcon();

    Sprite AsCampaignMapIcon();

    /// <summary>The icon on the cards that announce a season's rewards.</summary>
    Sprite? AsSpecialIcon();

    /// <summary>The reward's picture in the shop product with this id.</summary>
    Sprite? AsShopPreview(string id);

    /// <summary>Rich text that stands for the reward inside a line; empty if there is no such sign.</summary>
    string AsTextIcon3D();

    bool IsClaimable();

    RewardItem InstantiateItem(Node container);

    HexReward InstantiateHexReward(Node container, bool showText);

    BundleTileRewardData GetBundleRewardData(string productId);
}
