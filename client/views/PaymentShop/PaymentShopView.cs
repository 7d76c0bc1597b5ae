using Brask.Core.ViewManagement;

namespace Brask.Views.PaymentShop;

/// <summary>
/// The shop. Every way in names the page to open and how to get back to the screen <c>T</c> that opened it, which is
/// hidden once the shop is shown.
/// </summary>
public sealed class PaymentShopView : AView
{
    public required PaymentShopViewController controller;

    public static Promise ShowWithReturn<T>()
        where T : AView => ShowWithReturn<T>(ShowAgain<T>);

    public static Promise ShowWithReturn<T>(Func<Promise> returnAction)
        where T : AView => ShowWithReturnHelper<T>(shop => shop.controller.OpenStartPage(), returnAction);

    public static Promise ShowCoinsWithReturn<T>()
        where T : AView => ShowCoinsWithReturn<T>(ShowAgain<T>);

    public static Promise ShowCoinsWithReturn<T>(Func<Promise> returnAction)
        where T : AView => ShowWithReturnHelper<T>(shop => shop.controller.OpenCoinsPage(), returnAction);

    /// <summary>
    /// The battle report's way in. Its home action would leave the battle for the district; the shop has no home
    /// button, only the way back to the report, so it neither keeps nor runs that action.
    /// </summary>
    public static Promise ShowCoinsWithReturnAndHomeAction<T>(Action homeAction)
        where T : AView => ShowCoinsWithReturn<T>();

    public static Promise ShowTokensWithReturn<T>()
        where T : AView => ShowTokensWithReturn<T>(ShowAgain<T>);

    public static Promise ShowTokensWithReturn<T>(Func<Promise> returnAction)
        where T : AView => ShowWithReturnHelper<T>(shop => shop.controller.OpenTokenPage(), returnAction);

    public static Promise ShowVipWithReturn<T>()
        where T : AView => ShowWithReturnHelper<T>(shop => shop.controller.OpenVipPage(), ShowAgain<T>);

    /// <summary>The page is opened before the shop becomes visible, whatever page it was left on.</summary>
    public static Promise ShowWithReturnHelper<T>(Action<PaymentShopView> openAction, Func<Promise> returnAction)
        where T : AView =>
        ViewUtility
            .ShowThenHide<PaymentShopView, T>(shop =>
            {
                openAction(shop);
                shop.AddReturnAction(returnAction, $"paymentshop->{typeof(T).Name}");
            })
            .Then(_ => { });

    private static Promise ShowAgain<T>()
        where T : AView => ViewUtility.Show<T>().Then(_ => { });
}
