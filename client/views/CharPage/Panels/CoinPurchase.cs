using Brask.Core.Services.Payment;
using Brask.Views.PaymentShop;

namespace Brask.Views.CharPage.Panels;

/// <summary>How both panels pay in coins: the request goes out at its price, or the player goes to the coin shop.</summary>
internal static class CoinPurchase
{
    /// <summary>Sends the purchase if the player has the coins; otherwise opens the coin shop, which returns here.</summary>
    public static Promise Spend(PaymentModel payment, int coins, Func<Promise> purchase) =>
        payment.Coins < coins ? TooFewCoins() : purchase();

    public static Promise TooFewCoins() => PaymentShopView.ShowCoinsWithReturn<CharPageView>();
}
