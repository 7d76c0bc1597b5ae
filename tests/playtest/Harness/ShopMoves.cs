using Brask.Core.ViewManagement;
using Brask.Server.Payment;
using Brask.Views.PaymentShop;

namespace Brask.Playtest;

/// <summary>How a player is sent to the payment shop for coins, and gets out of it.</summary>
public static class ShopMoves
{
    extension(Player player)
    {
        /// <summary>
        /// The shop's back key leads from any of its pages to its front first, and from the front to wherever the shop
        /// was opened from.
        /// </summary>
        public void LeavePaymentShop()
        {
            player.Press(Key.Escape);
            player.Wait(0.5f);
            if (ViewUtility.IsActiveAndLoaded<PaymentShopView>())
            {
                player.Press(Key.Escape);
            }
        }

        /// <summary>Sees the shop open on its coin page, where a price that the wallet cannot pay leads.</summary>
        public PaymentShopViewController SeeCoinPage()
        {
            var shop = player.SeeView<PaymentShopView>().controller;
            player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Coin, what: "the coin page");
            return shop;
        }

        /// <summary>Puts the wallet at an amount on the server, and waits until the client holds it too.</summary>
        public void SetCoins(int coins)
        {
            var me = new LatestModels().Profile.AccountId;
            player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins = coins);
            player.WaitUntil(() => new LatestModels().Payment.Coins == coins, what: $"{coins} coins");
        }
    }
}
