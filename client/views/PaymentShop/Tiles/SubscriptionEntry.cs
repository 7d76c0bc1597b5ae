/*
 * Fills a VIP tile from its bound offer and, after a purchase, confirms it with a dialog whose
 * result is dropped, so that a caller learns only that it ended.
 */
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;

namespace Brask.Views.PaymentShop;

/// <summary>A span of VIP time on offer.</summary>
public sealed class SubscriptionEntry : AProductTemplate
{
    public required Label durationText;
    public required Node referencePriceContainer;
    public required Label referencePriceText;

    protected override void SetupProductTemplate()
    {
        var offer = product!;
        // The text key is built on the product id, so an id "vip7" looks up "vip7.duration".
        durationText.Text = Localizer.Get($"{offer.ProductId}.duration");
        referencePriceContainer.SetActive(offer.HasReferenceFactorValue);
        referencePriceText.Text = offer.ReferencePriceString;
    }

    protected override Promise PostPurchasePromise() =>
        UserNotification
            .ShowDialog(new DialogModel(Localizer.Get("avatarpage.account.vipactive"), null))
            .Then(_ => { });
}
