using Brask.Core.Events;
using Brask.Core.Services.Payment;
using Brask.Core.Timer;

namespace Brask.Shared.CustomUi.TopBar.DealerButton;

/// <summary>
/// Lets the way into the shop call for attention: now and then, or often while a gift is waiting. A gift's cooldown runs
/// out without a new model, so the clock is watched as well.
/// </summary>
public sealed class DealerButtonController
    : EventListener,
        PaymentServiceModel.IPaymentModelChanged,
        GlobalTimer.IOnTickHandler
{
    public const string StateTextDefault = "%";
    public const string StateTextHighlight = "1";
    public const float AnimDurationDefault = 10;
    public const float AnimDurationHighlight = 4;

    public required ClipPlayer animator;
    public required Clip animStateDefault;
    public required Clip animStateHighlight;
    public required Label priceTagText;
    public required Shine dealerIconLightsweep;

    private PaymentModel? _payment;
    private bool _showsGift;

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        Show(HasGift(payment));
    }

    public void OnTick()
    {
        if (_payment is { } payment && HasGift(payment) != _showsGift)
        {
            Show(!_showsGift);
        }
    }

    public void PlayLightsweep() => dealerIconLightsweep.Play();

    private static bool HasGift(PaymentModel payment) =>
        payment.Products.Any(product =>
            product is { Kind: PaymentWire.ProductKind.ProductGift, IsBuyable: true }
            && product.AreVipConditionsMet(payment)
        );

    private void Show(bool hasGift)
    {
        _showsGift = hasGift;
        priceTagText.Text = hasGift ? StateTextHighlight : StateTextDefault;

        // In step with the clock, so that changing screens does not restart the cycle.
        var clip = hasGift ? animStateHighlight : animStateDefault;
        animator.Play(clip);
        animator.Evaluate(Time.Now % clip.Length);
    }
}
