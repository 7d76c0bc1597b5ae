using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Loading;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Views.PaymentShop;

/// <summary>
/// A tile bound to one offer. It keeps its button and overlays in step with the offer's times, runs the purchase when
/// the button is tapped, and reveals what was bought. Subclasses draw the offer and may add a step before or after.
/// </summary>
public abstract class AProductTemplate : EventListener, GlobalTimer.IOnTickHandler
{
    /// <summary>The spinner goes after this long even if the purchase has not settled; the purchase goes on.</summary>
    public const float MaxLoadingIconDuration = 6.0f;

    public required Label title;
    public required ModularButton button;

    /// <summary>The price; a tile without it shows none.</summary>
    public Label? costsDisplay;

    /// <summary>Stands in the price's place on the button of a free offer.</summary>
    public Node? freeCaption;

    public Node? refreshOverlay;
    public Node? cooldownOverlay;

    /// <summary>When the offer can be had again, on the cooldown overlay.</summary>
    public Label? cooldownTimer;

    public Graphic[] colorableGraphics = [];
    public Shape? background;

    protected ProductModel? product;

    private CoinDisplay? _coinDisplay;
    private bool _isPurchaseInProgress;

    public ProductModel? Product => product;

    public string LocalizedBundleSize => Localizer.Get($"product.bundle.{SizeKey(product?.ProductId ?? "")}");

    public static string SizeKey(string productId) =>
        productId.LastIndexOf('.') is var dot and >= 0 ? productId[(dot + 1)..] : productId;

    public void SetData(ProductModel product, CoinDisplay? coinDisplay)
    {
        Node.SetActive(product.IsActive);
        if (!product.IsActive)
        {
            Log.Error("trying to render inactive product");
            return;
        }

        this.product = product;
        _coinDisplay = coinDisplay;
        button.SetEnabledColor(product.Price.Coins > 0 ? Colors.PaymentMid : Colors.StandardYellow);
        if (costsDisplay is not null)
        {
            costsDisplay.Node.SetActive(!product.IsFreeProduct);
            costsDisplay.Text = product.PriceString;
        }
        freeCaption?.SetActive(product.IsFreeProduct);
        SetupProductTemplate();
        OnTick();
    }

    public void SetTitleText(string text) => title.Text = text;

    public void SetGraphicsColor(Color color)
    {
        foreach (var graphic in colorableGraphics)
        {
            graphic.Color = color;
        }
    }

    public void SetGraphicsColorAndMaterial(Color color, TileGradient? material)
    {
        SetGraphicsColor(color);
        if (background is not null)
        {
            material?.ApplyTo(background);
        }
    }

    /// <summary>The button's request: it stays disabled until the whole chain has settled.</summary>
    public Promise OnClick()
    {
        if (product is not { IsBuyable: true })
        {
            return Promise.Resolved();
        }
        return PrePurchasePromise()
            .Then(isGoing => isGoing ? Buy().Then(PostPurchasePromise) : Promise.Resolved())
            .Finally(() =>
            {
                button.SetEnabled(true);
                OnTick();
            });
    }

    public Promise Buy()
    {
        var bought = product!;
        _isPurchaseInProgress = true;
        LoadingIcon.Show(this);
        Promise
            .Race(
                App.PromiseTimer.WaitUntil(_ => !_isPurchaseInProgress),
                App.PromiseTimer.WaitFor(MaxLoadingIconDuration)
            )
            .Done(() => LoadingIcon.Hide(this));

        if (bought.Reward.IsEmpty() && bought.ExtraReward.IsEmpty())
        {
            return ResourceController.RunTransaction(transaction =>
                bought.Buy(transaction, _coinDisplay).Then(_ => { }).Finally(EndPurchase)
            );
        }
        return RewardView.ShowWithReturn<PaymentShopView>(transaction =>
            bought.Buy(transaction, _coinDisplay).Finally(EndPurchase)
        );
    }

    void GlobalTimer.IOnTickHandler.OnTick() => OnTick();

    public virtual void OnTick()
    {
        if (product is null)
        {
            return;
        }
        button.SetEnabled(!product.IsLockedForRefresh && !product.IsOnCooldown);
        var isSoldOut = product.IsUnique && product.EverBought;
        cooldownOverlay?.SetActive(product.IsOnCooldown || isSoldOut);
        refreshOverlay?.SetActive(product.IsLockedForRefresh || isSoldOut);
        if (cooldownTimer is not null)
        {
            ShowCooldown(cooldownTimer);
        }
    }

    /// <summary>Shows the time until the offer can be had again, while it cools down.</summary>
    protected void ShowCooldown(Label timer)
    {
        timer.Node.SetActive(product!.IsOnCooldown);
        timer.Text = product.TimeSpanUntilCooldown.Format();
    }

    protected abstract void SetupProductTemplate();

    protected virtual Promise<bool> PrePurchasePromise() => Promise.Resolved(true);

    protected virtual Promise PostPurchasePromise() => Promise.Resolved();

    protected override void OnCreated() => button.SetCallback(OnClick);

    private void EndPurchase() => _isPurchaseInProgress = false;
}
