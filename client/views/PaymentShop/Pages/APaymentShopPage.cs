/*
 * Keeps the latest payment model for the derived pages and passes each change on to their Refresh,
 * while one static action, shared by all pages, serves purchases that lack coins.
 */
using Brask.Core.Events;
using Brask.Core.Services.Payment;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.PaymentShop;

/// <summary>A page of the shop. It renders whenever the payment model changes, and only while it is open.</summary>
public abstract class APaymentShopPage : EventListener, PaymentServiceModel.IPaymentModelChanged
{
    private static Action? _notEnoughCoinsAction;

    public Node? productDetailsBackground;
    public required CoinDisplay coinDisplay;

    protected PaymentModel? _paymentModel;

    public static void SetCoinTabAction(Action? coinTabAction) => _notEnoughCoinsAction = coinTabAction;

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        // Stored before Refresh, so that details opened from then on use the same model that the
        // page shows.
        _paymentModel = payment;
        Refresh(payment);
    }

    public abstract void Refresh(PaymentModel payment);

    /// <summary>
    /// Needs a model to have arrived first.
    /// </summary>
    public Promise<bool> OpenWeaponDetails(ProductModel product, WeaponDetailsController productDetails) =>
        productDetails.SetData(product, _notEnoughCoinsAction, _paymentModel!);
}
