/*
 * Writes the time left until an offer's refresh lock on a label, again at each tick, and picks the
 * colour from the product's state rather than from the time itself.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Payment;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;

namespace Brask.Views.PaymentShop;

/// <summary>How long a weapon stays on offer, red in its last minutes.</summary>
public sealed class WeaponTimer : EventListener, GlobalTimer.IOnTickHandler
{
    public required Label timer;

    private ProductModel? _product;

    public void SetData(ProductModel product)
    {
        _product = product;
        // Draws at once, so the label does not show the previous offer until the next tick.
        OnTick();
    }

    public void OnTick()
    {
        if (_product is null)
        {
            return;
        }
        timer.Text = Localizer.Get("productdetails.timer", ("time", _product.TimeSpanUntilRefreshLock.Format()));
        timer.Color =
            _product.ProductState == ProductState.WillRefreshSoon ? Colors.TimerEndsSoon : Colors.TimerEnoughTime;
    }
}
