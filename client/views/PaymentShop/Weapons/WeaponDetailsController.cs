/*
 * Fills a panel with one weapon offer and hands the caller a promise of the player's answer.
 * SetData starts a fresh promise, wires both buttons to it and, for an offer with a scheduled
 * refresh, starts a routine that cancels when the time is up. Buying, cancelling, that routine and
 * the node's deactivation can each answer; the first one wins, since a settled promise is left
 * alone. The purchase itself is not made here.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.PaymentShop;

/// <summary>
/// A weapon in full, and the question whether to buy it. It answers true only for a player who confirms and can pay;
/// one who lacks coins is sent on by the not-enough-coins action. Hiding it in any way answers false.
/// </summary>
public sealed class WeaponDetailsController : UiComponent
{
    public required Label weaponName;
    public required Label qualityText;
    public required Label classText;
    public required Label priceText;
    public required WeaponTimer timerText;
    public required StatsDisplay stats;
    public required Image classImage;
    public required Image classShadowImage;
    public required Image weaponImage;
    public required ModularButton buyButton;
    public required ModularButton cancelButton;
    public required QualityColoring coloring;
    public Graphic[] colorableGraphics = [];

    private Routine? _refreshWait;
    private Promise<bool>? _promise;

    public bool IsShown => Node.IsActive;

    public Promise<bool> SetData(ProductModel product, Action? notEnoughCoinsAction, PaymentModel paymentModel)
    {
        // A caller still waiting on an earlier offer gets false here, because the field is about
        // to be overwritten and nothing would answer it afterwards.
        if (_promise is { } earlier)
        {
            Settle(earlier, false);
        }
        var promise = _promise = new Promise<bool>();
        Node.SetActive(true);
        buyButton.SetEnabled(true);
        buyButton.SetEnabledColor(product.Price.Coins > 0 ? Colors.PaymentMid : Colors.PaymentshopDisplay);
        buyButton.SetCallback(() =>
        {
            // Coins are compared at the tap, not when the panel opens. With a price of 300, a
            // player holding 300 gets true, while one holding 299 runs the action and gets false.
            var canPay = paymentModel.Coins >= product.Price.Coins;
            if (!canPay)
            {
                notEnoughCoinsAction?.Invoke();
            }
            // The answer must precede Hide, because OnDisabled resolves a pending promise with
            // false and would turn a purchase into a refusal.
            Settle(promise, canPay);
            Hide();
        });
        cancelButton.SetCallback(Cancel);

        priceText.Text = product.PriceString;
        if (AWeaponTile.WeaponOf(product) is { } reward)
        {
            var weapon = reward.Weapon;
            var color = weapon.Quality.GetColor();
            weaponName.Text = reward.Name;
            qualityText.Text = weapon.Quality.Localize();
            qualityText.Color = color;
            classText.Text = weapon.Class.Localize();
            classImage.Sprite = classShadowImage.Sprite = AssetBundleUtils.GetClassIconByType(weapon.Class);
            weaponImage.Sprite = AssetBundleUtils.GetWeaponDefById(weapon.AppearanceId).Icon;
            foreach (var graphic in colorableGraphics)
            {
                graphic.Color = color;
            }
            coloring.Apply(weapon, color);
            stats.SetWeaponStats(weapon);
        }

        // A wait left from the previous offer would cancel this one at the wrong time.
        StopRefreshWait();
        if (product.ProductState == ProductState.RefreshScheduled)
        {
            _refreshWait = StartRoutine(WaitForRefresh(product.TimeSpanUntilRefreshLock, Cancel));
        }
        timerText.SetData(product);
        return promise;
    }

    public Gradient GetGradient(GameWire.ItemQuality quality) => coloring.GetGradient(quality);

    /// <summary>Closes the offer just before it is locked for its renewal.</summary>
    public IEnumerator<Wait> WaitForRefresh(TimeSpan ts, Action refreshAction)
    {
        // The end is fixed on the server clock, so the wait does not depend on the frame rate.
        var end = App.ServerNow + ts;
        while (App.ServerNow <= end)
        {
            yield return Wait.Frame;
        }
        // Cleared first, since the action hides the panel and OnDisabled would otherwise stop this
        // routine from within itself.
        _refreshWait = null;
        refreshAction();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnDisabled()
    {
        StopRefreshWait();
        if (_promise is { IsPending: true } pending)
        {
            pending.Resolve(false);
        }
    }

    private void Cancel()
    {
        if (_promise is { } promise)
        {
            Settle(promise, false);
        }
        Hide();
    }

    private static void Settle(Promise<bool> promise, bool value)
    {
        if (promise.IsPending)
        {
            promise.Resolve(value);
        }
    }

    private void StopRefreshWait()
    {
        _refreshWait?.Stop();
        _refreshWait = null;
    }
}
