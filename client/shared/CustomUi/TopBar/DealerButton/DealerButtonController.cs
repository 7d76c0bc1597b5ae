using Brask.Core.Events;
using Brask.Core.Services.Payment;

namespace Brask.Shared.CustomUi.TopBar.DealerButton;

/// <summary>Lets the way into the shop call for attention: now and then, or often while a gift is waiting.</summary>
public sealed class DealerButtonController : EventListener, PaymentServiceModel.IPaymentModelChanged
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

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        var hasGift = payment.Products.Any(product =>
            product is { Kind: PaymentWire.ProductKind.ProductGift, IsBuyable: true }
            && product.AreVipConditionsMet(payment)
        );
        priceTagText.Text = hasGift ? StateTextHighlight : StateTextDefault;

        // In step with the clock, so that changing screens does not restart the cycle.
        var clip = hasGift ? animStateHighlight : animStateDefault;
        animator.Play(clip);
        animator.Evaluate(Time.Now % clip.Length);
    }

    public void PlayLightsweep() => dealerIconLightsweep.Play();
}
