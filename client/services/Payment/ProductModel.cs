/*
 * Joins a product's constants with the server's entry for the same id, and tells what it costs,
 * whether it can be bought now and how to buy it. PaymentModel creates the instances and passes
 * over products without matching constants. The state follows from the cooldown and refresh times
 * compared with App.ServerNow, and the flags and IsBuyable build on it. Buy checks them, then
 * claims or buys through ServiceRegistry.Payment.
 */
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Payment;

namespace Brask.Core.Services.Payment;

/// <summary>One offer of the shop. Its state is worked out from server time on every read.</summary>
public sealed class ProductModel
{
    public const int EcoinSpriteSize = 45;
    public const int EcoinMarginLeft = 20;
    private const float CentsPerUnit = 100;

    /// <summary>
    /// The product is locked for the last 60 seconds before its refresh.
    /// </summary>
    public static readonly TimeSpan RefreshLockTimeSpan = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Counted back from the start of the lock, not from the refresh, so the warning begins 300 +
    /// 60 = 360 seconds before the refresh.
    /// </summary>
    public static readonly TimeSpan RefreshWarningTimeSpan = TimeSpan.FromSeconds(300);

    private readonly ConstantsServerModel.Types.PaymentShopProduct _conProduct;
    private readonly ShopServerModel.Types.PaymentShopProduct _product;

    public ProductModel(
        ConstantsServerModel.Types.PaymentShopProduct conProduct,
        ShopServerModel.Types.PaymentShopProduct product
    )
    {
        ArgumentNullException.ThrowIfNull(conProduct);
        ArgumentNullException.ThrowIfNull(product);
        // A mismatched pair would show one product's price with another's content.
        if (conProduct.ProductId != product.ProductId)
        {
            throw new ArgumentException($"conProduct = {conProduct} doesn't match {product}");
        }
        (_conProduct, _product) = (conProduct, product);
    }

    public string ProductId => _conProduct.ProductId;
    public ProductKind Kind => _conProduct.Kind;
    public ProductLabel Label => _conProduct.Label;
    public bool IsPopular => Label == ProductLabel.LabelPopular;
    public bool IsBestValue => Label == ProductLabel.LabelBestValue;
    public int FeaturePriority => _conProduct.FeaturePriority;
    public bool IsActive => _conProduct.Active;
    public bool IsUnique => _conProduct.Unique;
    public bool IsVipRequired => _conProduct.VipRequired;
    public bool IsAdGift => _conProduct.AdGift;
    public bool EverBought => _product.EverBought;
    /// <summary>
    /// Built on the first read and then kept, so later reads return the same wrapper.
    /// </summary>
    public RewardWrapper Reward => field ??= new(_product.Content);

    /// <summary>What a VIP gets on top.</summary>
    public RewardWrapper ExtraReward => field ??= new(_product.VipContent);

    public PriceVector Price => _conProduct.Price.OrDefault();
    /// <summary>
    /// Both amounts must be zero: 0 coins with 499 cents is not free.
    /// </summary>
    public bool IsFreeProduct => Price is { Cent: 0, Coins: 0 };
    public string PriceString => CoinPriceString;

    public string CoinPriceString =>
        Utils
            .ShortNum(Price.Coins)
            .AppendSpriteWithSize(TextSpriteIndex.ECoin, EcoinSpriteSize)
            .MarginLeft(EcoinMarginLeft);

    /// <summary>
    /// A factor of 1 or less offers no comparison. A factor of 1.5 on 400 cents gives 1.5 * 400 /
    /// 100 = 6.00 as the reference price.
    /// </summary>
    public bool HasReferenceFactorValue => _conProduct.ReferencePriceFactor > 1;

    /// <summary>What the content would cost elsewhere; empty unless that is more.</summary>
    public string ReferencePriceString =>
        HasReferenceFactorValue
            ? (_conProduct.ReferencePriceFactor * Price.Cent / CentsPerUnit).ToString("C", Locale.Culture)
            : "";

    public ProductState ProductState => GetProductState();
    public bool IsOnCooldown => ProductState == ProductState.OnCooldown;
    public bool IsLockedForRefresh => ProductState == ProductState.LockedForRefresh;
    public bool WillRefreshSoon => ProductState == ProductState.WillRefreshSoon;
    public bool GoneSoon => WillRefreshSoon;
    public TimeSpan TimeSpanUntilNextRefresh => TimeUntil(_product.DtNextRefresh);
    /// <summary>
    /// Negative during the lock: 45 seconds before the refresh this is -15 seconds.
    /// </summary>
    public TimeSpan TimeSpanUntilRefreshLock => TimeSpanUntilNextRefresh - RefreshLockTimeSpan;
    public TimeSpan TimeSpanUntilCooldown => TimeUntil(_product.DtCooldown);
    /// <summary>
    /// A unique product stops being buyable once bought. The VIP requirement is not included, since
    /// AreVipConditionsMet needs the payment model to answer it.
    /// </summary>
    public bool IsBuyable => IsActive && !IsOnCooldown && !IsLockedForRefresh && !(IsUnique && EverBought);

    public bool AreVipConditionsMet(PaymentModel payment) => !IsVipRequired || payment.IsVip;

    public ProductState GetProductState()
    {
        // A running cooldown comes first and hides any refresh state.
        if (IsSet(_product.DtCooldown) && TimeSpanUntilCooldown > TimeSpan.Zero)
        {
            return ProductState.OnCooldown;
        }
        // This must come before the subtraction below, where an unset time would count as long
        // past and make the product look locked.
        if (!IsSet(_product.DtNextRefresh))
        {
            return ProductState.Available;
        }
        // Read once, so that both comparisons use the same moment.
        var untilLock = TimeSpanUntilRefreshLock;
        // With 400 seconds to the refresh, 340 remain and it is only scheduled; with 200, 140
        // remain and the warning shows; with 45, the result is -15 and it is locked. Exactly 60
        // gives zero, which is still the warning.
        return untilLock < TimeSpan.Zero ? ProductState.LockedForRefresh
            : untilLock < RefreshWarningTimeSpan ? ProductState.WillRefreshSoon
            : ProductState.RefreshScheduled;
    }

    /// <summary>Never throws: callers clean up when the promise settles.</summary>
    public Promise<RewardWrapper> Buy(IResourceTransaction transaction, CoinDisplay? coinDisplay)
    {
        if (!IsBuyable)
        {
            return Refuse($"trying to buy non-buyable product: {ProductId}");
        }
        if (IsFreeProduct)
        {
            return ClaimFreeProduct();
        }
        if (Price.Cent > 0)
        {
            // Paid in real money through a store, whatever its coin price says; none is open here.
            return Refuse($"real-money product is not sold for coins: {ProductId}");
        }
        // Only a price without a positive amount that is not plainly free, such as a negative one,
        // ends in the refusal.
        return Price.Coins > 0
            ? BuyProductWithCoins(transaction, coinDisplay)
            : Refuse("illegal state: product type cannot be determined");
    }

    public Promise<RewardWrapper> ClaimFreeProduct() => ServiceRegistry.Payment.ClaimFreeProduct(ProductId);

    /// <summary>
    /// The shown coins go down only after the purchase has succeeded, so a rejected request leaves
    /// the display as it was. Without a display there is nothing to subtract from.
    /// </summary>
    public Promise<RewardWrapper> BuyProductWithCoins(IResourceTransaction transaction, CoinDisplay? coinDisplay) =>
        ServiceRegistry
            .Payment.BuyCoinProduct(ProductId, Price.Coins)
            .Tap(_ =>
            {
                if (coinDisplay is not null)
                {
                    transaction.SubCoins(coinDisplay, Price.Coins);
                }
            });

    private static Promise<RewardWrapper> Refuse(string reason) =>
        Promise.Rejected<RewardWrapper>(new InvalidOperationException(reason));

    /// <summary>
    /// A missing time and a zero one both count as not set.
    /// </summary>
    private static bool IsSet(Wire.DateTime? time) => time is { UnixDateTime: > 0 };

    /// <summary>
    /// Negative once the time has passed.
    /// </summary>
    private static TimeSpan TimeUntil(Wire.DateTime? time) => (DateTime)time.OrDefault() - App.ServerNow;
}
