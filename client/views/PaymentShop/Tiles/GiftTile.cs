/*
 * Draws the gift in one of three looks and, for an ad gift, follows whether an ad can be played.
 * SetupProductTemplate picks the look and then calls HandleAdAvailability, which also runs on each
 * AdAvailabilityChanged event while the tile is enabled. That method sets the overlay, hint,
 * sparkles and lock from one flag. OnTick draws the gift again when its cooldown ends, and a tap
 * on an ad gift has to get through the ad before the base class buys anything.
 */
using Brask.Core.Extensions;
using Brask.Core.Helpers;
using Brask.Core.Utilities;
using Brask.Shared.Transitions;

namespace Brask.Views.PaymentShop;

/// <summary>
/// The gift of the shop's front: free, for VIP players, or for watching an ad. An ad gift is locked until an ad is
/// ready, and then its lock rattles.
/// </summary>
public sealed class GiftTile : AProductTemplate
{
    public required Image backgroundImage;
    public required Image boxImage;
    public required UiParticles[] particleSystems;
    public required Label timerText;
    public required Node adsOverlay;
    public required Node adsUnavailableOverlay;
    public required Label missingAdsText;
    public required Node lockImage;
    public required Curve shakingCurve;
    public required Color freeBoxColor;
    public required Color vipBoxColor;
    public required Color adsBoxColor;
    public required TileGradient freeBoxGradient;
    public required TileGradient vipBoxGradient;
    public required TileGradient adsBoxGradient;
    public required Color freeBoxBackgroundColor;
    public required Color vipBoxBackgroundColor;
    public required Color adsBoxBackgroundColor;

    /// <summary>
    /// The ad state last drawn, which also drives the lock. It is reset to false for a gift that
    /// needs no ad or is cooling down.
    /// </summary>
    private bool _isAdLoaded;
    /// <summary>
    /// The cooldown state at the last drawing; OnTick compares against it to notice the moment the
    /// cooldown ends.
    /// </summary>
    private bool _wasOnCooldown;

    public static string FreeBoxTitle => "paymentshop.gift.free";
    public static string VipBoxTitle => "paymentshop.gift.vip";
    public static string AdsBoxTitle => "paymentshop.gift.ads";

    public bool IsAdLoaded => _isAdLoaded;
    public bool IsLockShaking => LockLoop.IsWanted;

    private TransitionLoop LockLoop => field ??= new(this, () => CanUnlockTransition().PlayLoop());

    public void HandleAdAvailability()
    {
        // The event can arrive whatever the tile holds, so it is ignored without a product, for a
        // gift that needs no ad, and during a cooldown, when the ad overlay is hidden.
        if (product is not { IsAdGift: true, IsOnCooldown: false })
        {
            return;
        }
        _isAdLoaded = AdHelper.IsAvailable;
        adsUnavailableOverlay.SetActive(!_isAdLoaded);
        missingAdsText.Text = Localizer.Get(_isAdLoaded ? "paymentshop.ads.gift.hint" : "shared.ads.unavailable");
        PlayParticles(_isAdLoaded);
        HandleLockAnimation();
    }

    public void HandleLockAnimation()
    {
        LockLoop.Set(_isAdLoaded);
        if (!_isAdLoaded)
        {
            CanUnlockTransition().Begin();
        }
    }

    public ATransition CanUnlockTransition()
    {
        var node = lockImage;
        // The lock grows from 1 to 1.1, rolls, shrinks back to 1 and rests. Ending at the scale it
        // began with lets the loop repeat without a jump.
        return new SequenceTransition(
            node.Scale(1, 1.1f, 0.6f, Curves.OvershootInOut(0.05f, -0.1f, 0.7f, 2.8f)),
            node.Roll(0, 20, 1, shakingCurve),
            node.Scale(1.1f, 1, 0.4f, Curves.OvershootInOut(0.3f, -0.357f, 0.95f, 1.2f)),
            new WaitTransition(2)
        );
    }

    public override void OnTick()
    {
        if (product is null)
        {
            return;
        }
        base.OnTick();
        ShowCooldown(timerText);

        // The server sends nothing when a gift's cooldown runs out, so the box is drawn again as it would be bound:
        // its sparkles start, and an ad gift shows its lock and whether an ad is ready.
        if (_wasOnCooldown && !product.IsOnCooldown)
        {
            SetupProductTemplate();
        }
    }

    protected override void SetupProductTemplate()
    {
        var gift = product!;
        // Stored on every binding, so that the tick SetData makes right afterwards compares this
        // gift with itself and not with the one shown before.
        _wasOnCooldown = gift.IsOnCooldown;
        // The ad check comes first, so a gift that is both an ad gift and VIP-only is drawn as an
        // ad gift.
        if (gift.IsAdGift)
        {
            SetTitleText(Localizer.Get(AdsBoxTitle));
            SetGraphicsColorAndMaterial(adsBoxBackgroundColor, adsBoxGradient);
            boxImage.Color = adsBoxColor;
        }
        else if (gift.IsVipRequired)
        {
            SetTitleText(Localizer.Get(VipBoxTitle));
            SetGraphicsColorAndMaterial(vipBoxBackgroundColor, vipBoxGradient);
            vipBoxGradient.ApplyTo(backgroundImage);
            boxImage.Color = vipBoxColor;
        }
        else
        {
            SetTitleText(Localizer.Get(FreeBoxTitle));
            SetGraphicsColorAndMaterial(freeBoxBackgroundColor, freeBoxGradient);
            freeBoxGradient.ApplyTo(backgroundImage);
            boxImage.Color = freeBoxColor;
        }
        // Final for free and VIP gifts. For an ad gift off cooldown, HandleAdAvailability below
        // sets the sparkles again, by whether an ad is ready.
        PlayParticles(!gift.IsOnCooldown);
        adsOverlay.SetActive(gift.IsAdGift && !gift.IsOnCooldown);
        if (!gift.IsAdGift || gift.IsOnCooldown)
        {
            // Nothing to unlock: the lock of an earlier ad gift stands still.
            _isAdLoaded = false;
            HandleLockAnimation();
        }
        // Returns at once for the gifts reset just above; only an ad gift off cooldown gets past
        // its guard.
        HandleAdAvailability();
    }

    /// <summary>
    /// Resolving to false ends OnClick before Buy, so nothing is purchased. Availability is asked
    /// again at the tap, since it may have changed after the last drawing; when an ad is there, the
    /// result of playing it decides whether the purchase goes on.
    /// </summary>
    protected override Promise<bool> PrePurchasePromise()
    {
        if (product is not { IsAdGift: true })
        {
            return Promise.Resolved(true);
        }
        return AdHelper.IsAvailable ? AdHelper.PlayRewardedAd() : Promise.Resolved(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AdHelper.AdAvailabilityChanged += HandleAdAvailability;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // AdHelper's event is static and would otherwise go on calling this tile, and keep it in
        // memory, after it is gone.
        AdHelper.AdAvailabilityChanged -= HandleAdAvailability;
        LockLoop.Set(false);
        CanUnlockTransition().Begin();
    }

    private void PlayParticles(bool isPlaying)
    {
        foreach (var particles in particleSystems)
        {
            if (isPlaying)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }
    }
}
