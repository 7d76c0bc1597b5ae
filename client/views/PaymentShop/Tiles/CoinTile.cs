/*
 * Draws a coin offer: its amount, VIP bonus, size, banners and picture. SetData in the base class
 * calls SetupProductTemplate once the product is set.
 */
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>A pack of coins.</summary>
public sealed class CoinTile : AProductTemplate
{
    public required Label productText;
    public required Node bestValueBanner;
    public required Node popularBanner;
    public required Label vipBonusText;
    public Image? previewImage;

    /// <summary>
    /// A reward without coins counts as 0, which ShowVipBonus takes as a reason to hide the bonus
    /// label.
    /// </summary>
    public static int CoinsIn(RewardWrapper reward) => reward.GetReward<CoinReward>()?.Amount ?? 0;

    public static void ShowVipBonus(Label vipBonusText, int bonus)
    {
        vipBonusText.Node.SetActive(bonus > 0);
        vipBonusText.Text = Localizer.Get("product.vipbonus", ("bonus", bonus.ToString("N0")));
    }

    protected override void SetupProductTemplate()
    {
        SetTitleText(CoinsIn(product!.Reward).ToString("N0"));
        // The bonus is the coins in the extra reward, shown apart from the main amount: 500 and 50
        // appear as two figures, not as 550.
        ShowVipBonus(vipBonusText, CoinsIn(product.ExtraReward));
        productText.Text = LocalizedBundleSize;
        bestValueBanner.SetActive(product.IsBestValue);
        popularBanner.SetActive(product.IsPopular);
        previewImage?.Sprite = product.Reward.GetReward<CoinReward>()?.AsShopPreview(product.ProductId);
    }
}
