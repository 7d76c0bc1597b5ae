/*
 * Lets another view T open the shop and gives the shop a return action that leads back. The public
 * methods all go through ShowWithReturn.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.PaymentShop;

// TODO: the screen, and opening it on its coin page.
public sealed class PaymentShopView : AView
{
    public static Promise ShowCoinsWithReturn<T>(Func<Promise>? returnAction = null)
        where T : AView => ShowWithReturn<T>(returnAction);

    /// <summary>
    /// Without a return action, the way back shows T again. The second argument labels the action
    /// with T's type name.
    /// </summary>
    public static Promise ShowWithReturn<T>(Func<Promise>? returnAction = null)
        where T : AView =>
        ViewUtility.ShowThenHide<PaymentShopView, T>(shop =>
            shop.AddReturnAction(returnAction ?? (() => ViewUtility.Show<T>()), $"paymentShop->{typeof(T).Name}")
        );

    public static Promise ShowCoinsWithReturnAndHomeAction<T>(Action homeAction)
        where T : AView => ShowCoinsWithReturn<T>();

    public static Promise ShowTokensWithReturn<T>()
        where T : AView => ShowWithReturn<T>();
}
