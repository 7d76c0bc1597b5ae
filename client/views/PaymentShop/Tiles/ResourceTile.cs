/*
 * Draws a pack of wares from its first reward, whose type also selects the matching amount in the
 * extra reward as the VIP bonus.
 */
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>A pack of one ware, sized to the district's production.</summary>
public sealed class ResourceTile : AProductTemplate
{
    public required Label productText;
    public required Image resourceImage;
    public required Label vipBonusText;

    protected override void SetupProductTemplate()
    {
        var first = product!.Reward.Rewards.FirstOrDefault();
        var type = first?.Type;
        SetTitleText(AmountOf(product.Reward, type).ToString("N0"));
        var bonus = AmountOf(product.ExtraReward, type);
        // The bonus is fractional and shown without decimals, so 0.4 would read as 0; anything
        // below 1 is hidden.
        vipBonusText.Node.SetActive(bonus >= 1);
        vipBonusText.Text = Localizer.Get("product.vipbonus", ("bonus", bonus.ToString("N0")));
        resourceImage.Sprite = first?.AsShopPreview(product.ProductId);
        productText.Text = LocalizedBundleSize;
    }

    /// <summary>
    /// Takes the first wares reward of the given type, without summing several; no match, or a null
    /// type, gives 0.
    /// </summary>
    public static double AmountOf(RewardWrapper reward, RewardWrapperExtensions.RewardType? type) =>
        reward.Rewards.OfType<WaresReward>().FirstOrDefault(wares => wares.Type == type)?.Amount ?? 0;
}
