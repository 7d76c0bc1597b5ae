/*
 * Spreads the sorted coin packs over a fixed set of tiles on each model change, and runs the sweep
 * of light from enabling to disabling.
 */
using Brask.Core.Services.Payment;

namespace Brask.Views.PaymentShop;

/// <summary>The coin packs, smallest first, on the tiles of the layout.</summary>
public sealed class CoinPageController : APaymentShopPage
{
    public required CoinTile[] coinTiles;
    public required Shine[] shiniesToPlay;

    private Routine? _shineCycle;

    public override void Refresh(PaymentModel payment)
    {
        var products = ShopOrder.Coins(payment.Products);
        foreach (var (index, tile) in coinTiles.Index())
        {
            // With 4 packs and 6 tiles, the last two tiles are switched off; packs beyond the last
            // tile are not shown.
            if (index < products.Count)
            {
                tile.SetData(products[index], coinDisplay);
            }
            else
            {
                tile.Node.SetActive(false);
            }
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _shineCycle = StartRoutine(ShineCycle.Endless(shiniesToPlay));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _shineCycle?.Stop();
        _shineCycle = null;
        // Stopping the routine only ends the cycle, so a sweep under way is stopped here.
        ShineCycle.StopAll(shiniesToPlay);
    }
}
