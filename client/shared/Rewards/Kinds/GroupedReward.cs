/*
 * Presents several rewards as one. The constructor keeps the first as a sample and sums the
 * chances; texts, icons, colour and claimability are then answered by the sample. The chance, the
 * percentage text and the hex tile are the group's own.
 */
using Brask.Core.System;
using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>Several possible rewards of one type and quality, shown as the first of them with the chance of any.</summary>
public sealed class GroupedReward : IReward
{
    private readonly IReward _sampleReward;

    public GroupedReward(IEnumerable<IReward> members)
    {
        List<IReward> all = [.. members];
        // An empty group throws here. The sample must be set before the check below, since Type
        // and RewardQuality read from it.
        _sampleReward = all[0];
        // The sum is the chance of any only if the members exclude one another: 0.1 and 0.15 give
        // 0.25.
        Chance = all.Sum(member => member.Chance);
        // A mismatch is only logged; the group is still built around the sample.
        if (all.Any(member => member.Type != Type || member.RewardQuality != RewardQuality))
        {
            Log.Warning("GroupedReward contains IRewards with unmatching Type or Quality");
        }
    }

    public float Chance { get; }
    public RewardType Type => _sampleReward.Type;
    public RewardQuality RewardQuality => _sampleReward.RewardQuality;
    public string Name => _sampleReward.Name;
    public Color TextColor => _sampleReward.TextColor;
    public string HexRewardString => Utils.PercentNum(Chance);

    public string Stringify() => _sampleReward.Stringify();

    public Sprite AsIcon() => _sampleReward.AsIcon();

    public Sprite AsCampaignMapIcon() => _sampleReward.AsCampaignMapIcon();

    public Sprite? AsSpecialIcon() => _sampleReward.AsSpecialIcon();

    public Sprite? AsShopPreview(string id) => _sampleReward.AsShopPreview(id);

    public string AsTextIcon3D() => _sampleReward.AsTextIcon3D();

    public bool IsClaimable() => _sampleReward.IsClaimable();

    public RewardItem InstantiateItem(Node container) => _sampleReward.InstantiateItem(container);

    /// <summary>
    /// Hands over the group, not the sample, so that the tile can read the summed chance.
    /// </summary>
    public HexReward InstantiateHexReward(Node container, bool showText) =>
        AReward.InstantiateHexReward(this, container, showText);

    public BundleTileRewardData GetBundleRewardData(string productId) => _sampleReward.GetBundleRewardData(productId);
}
