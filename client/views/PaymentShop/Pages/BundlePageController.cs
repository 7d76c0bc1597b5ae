using Brask.Core.Services.Payment;

namespace Brask.Views.PaymentShop;

/// <summary>The bundles in large tiles, the starter bundle first while it can be had.</summary>
public sealed class BundlePageController : APaymentShopPage
{
    public required BundleTileDetailed[] bundleTiles;

    public override void Refresh(PaymentModel payment)
    {
        var shown = ShopOrder.BundlePage(payment.Products);
        foreach (var (index, tile) in bundleTiles.Index())
        {
            if (index < shown.Count)
            {
                tile.SetData(shown[index], coinDisplay);
            }
            else
            {
                tile.Node.SetActive(false);
            }
        }
    }
}
