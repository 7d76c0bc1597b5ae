using Brask.Core.ViewManagement;

namespace Brask.Views.PaymentShop;

// TODO: the screen.
public sealed class PaymentShopView : AView
{
    public static Promise ShowCoinsWithReturn<T>(Func<Promise>? returnAction = null)
        where T : AView => Promise.Resolved();
}
