using Brask.Core.ViewManagement;
using Brask.Views.PaymentShop;

namespace Brask.Playtest;

/// <summary>How a player gets out of the payment shop.</summary>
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
    }
}
