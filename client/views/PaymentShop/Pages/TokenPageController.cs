/*
 * Binds the token products to the page's tiles by index and hides the tiles left over. The first
 * Refresh after enabling starts the shine routine, and OnDisabled stops it.
 */
using Brask.Core.Services.Payment;

namespace Brask.Views.PaymentShop;

/// <summary>The style-token packs, smallest first; the n-th shows n tokens.</summary>
public sealed class TokenPageController : APaymentShopPage
{
    public required TokenTile[] tokenTiles;

    private Routine? _shineCycle;

    public override void Refresh(PaymentModel payment)
    {
        var products = ShopOrder.Tokens(payment.Products);
        foreach (var (index, tile) in tokenTiles.Index())
        {
            if (index < products.Count)
            {
                tile.SetData(products[index], coinDisplay);
                tile.SetImageAmount(index);
            }
            else
            {
                tile.Node.SetActive(false);
            }
        }
        // Refresh can run many times while the page is open; the null check keeps it to one
        // routine, and OnDisabled clears the field so a later Refresh starts another.
        _shineCycle ??= StartRoutine(ShineCycle.Endless(tokenTiles));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _shineCycle?.Stop();
        _shineCycle = null;
    }
}
