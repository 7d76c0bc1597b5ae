using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards.Data;

/// <summary>The picture that a product shows for its rewards of one type.</summary>
public sealed class ShopPreviewData
{
    public required Recipe<Sprite> shopPreview;

    public required RewardType Type { get; init; }

    public Sprite ShopPreview => shopPreview.Value;
}
