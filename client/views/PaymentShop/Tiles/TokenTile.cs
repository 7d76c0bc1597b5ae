using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>A pack of style tokens, with as many tokens pictured as its place in the row.</summary>
public sealed class TokenTile : AProductTemplate
{
    public required Label productText;
    public required Node[] tokenImages;
    public required Shine[] uiShinies;
    public required Label vipBonusText;

    public static int TokensIn(RewardWrapper reward) => reward.GetReward<TokenReward>()?.Amount ?? 0;

    public void SetImageAmount(int amount)
    {
        foreach (var (index, image) in tokenImages.Index())
        {
            image.SetActive(index <= amount);
        }
    }

    /// <summary>Sets all of the tile's shines going at once.</summary>
    /// <returns>How long the first one lasts, which the tile's turn lasts; null if it has none.</returns>
    public float? PlayUiShinies()
    {
        foreach (var shine in uiShinies)
        {
            shine.Play();
        }
        return uiShinies.Length > 0 ? uiShinies[0].Duration : null;
    }

    protected override void SetupProductTemplate()
    {
        SetTitleText(TokensIn(product!.Reward).ToString("N0"));
        CoinTile.ShowVipBonus(vipBonusText, TokensIn(product.ExtraReward));
        productText.Text = LocalizedBundleSize;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var shine in uiShinies)
        {
            shine.Stop();
        }
    }
}
