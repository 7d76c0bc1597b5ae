/*
 * Fills the shop's front from a PaymentModel and turns taps on its link tiles into page changes.
 * Refresh sets the gift with the coin and VIP tiles, then the bundle, then the weapon; ShopOrder
 * picks the offer for each, and a tile without an offer is hidden. OnCreated wires the link tiles
 * to OnPageChanged, which PaymentShopViewController answers by opening the page. The shine routine
 * runs from OnEnabled to OnDisabled, and disabling also makes the next Refresh choose the bundle
 * afresh.
 */
using Brask.Core.Services.Payment;
using Brask.Shared.CustomUi;
using Generated.Quarrin.Services.Payment;

namespace Brask.Views.PaymentShop;

/// <summary>The shop's front: the gift, one bundle, one weapon, and tiles that lead to the other pages.</summary>
public sealed class StartPageController : APaymentShopPage
{
    public required WeaponDetailsController weaponDetailsController;
    public required Shine[] shiniesToPlay;
    public required BundleTile bundleTile;
    public required WeaponTileDetailed weaponTileDetailed;
    public required GiftTile giftTile;
    public required ModularButton resourceTile;
    public required ModularButton styleTokenTile;
    public required ModularButton vipTile;
    public required ModularButton ecoinSmallTile;
    public required ModularButton ecoinMediumTile;

    /// <summary>Shown in the bundle's place when the shop has none.</summary>
    public Node? noBundleNote;

    /// <summary>
    /// True from the end of a Refresh until the page is disabled; while false, SetBundleProduct
    /// does not take its early return.
    /// </summary>
    private bool _isInitialized;
    private bool _wasAnyBundleBuyable;
    private Routine? _shineCycle;

    public event Action<PaymentShopPage>? OnPageChanged;

    public override void Refresh(PaymentModel payment)
    {
        CheckVipAndSetGift(payment);
        SetBundleProduct(payment);
        var weapon = ShopOrder.FeaturedWeapon(payment.Products);
        weaponTileDetailed.Node.SetActive(weapon is not null);
        if (weapon is not null)
        {
            // The tile's purchase waits on this promise, which opens the details for the weapon
            // captured here, so each Refresh has to set it again.
            weaponTileDetailed.SetPrePurchasePromise(() => ChangePageAndOpenDetails(weapon));
            weaponTileDetailed.SetData(weapon, coinDisplay);
        }
        // Set last, because SetBundleProduct reads it earlier in the same Refresh.
        _isInitialized = true;
    }

    /// <summary>
    /// A VIP player sees the medium coin tile; anyone else sees the small one beside the VIP tile.
    /// </summary>
    public void CheckVipAndSetGift(PaymentModel payment)
    {
        ecoinMediumTile.Node.SetActive(payment.IsVip);
        ecoinSmallTile.Node.SetActive(!payment.IsVip);
        vipTile.Node.SetActive(!payment.IsVip);

        var gift = ShopOrder.FeaturedGift(payment);
        giftTile.Node.SetActive(gift is not null);
        if (gift is not null)
        {
            giftTile.SetData(gift, coinDisplay);
        }
    }

    /// <summary>
    /// Chooses a bundle on the first Refresh after enabling, and later only when the answer to "is
    /// any bundle buyable" flips. With two buyable bundles, buying one leaves the answer true, so
    /// the tile stays bound as it was.
    /// </summary>
    public void SetBundleProduct(PaymentModel payment)
    {
        var anyBuyable = payment.Products.OfKind(ProductKind.ProductBundle).Any(bundle => bundle.IsBuyable);
        if (_isInitialized && anyBuyable == _wasAnyBundleBuyable)
        {
            return;
        }
        _wasAnyBundleBuyable = anyBuyable;
        var bundle = anyBuyable
            ? ShopOrder.FeaturedBuyableBundle(payment.Products)
            : ShopOrder.FeaturedUnbuyableBundle(payment.Products);
        bundleTile.Node.SetActive(bundle is not null);
        noBundleNote?.SetActive(bundle is null);
        if (bundle is not null)
        {
            bundleTile.SetData(bundle, coinDisplay);
        }
    }

    public Promise<bool> ChangePageAndOpenDetails(ProductModel product) =>
        OpenWeaponDetails(product, weaponDetailsController);

    public IEnumerator<Wait> PlayShinies() => ShineCycle.Endless(shiniesToPlay);

    protected override void OnCreated()
    {
        resourceTile.SetCallback(() => RaisePageChanged(PaymentShopPage.Resource));
        styleTokenTile.SetCallback(() => RaisePageChanged(PaymentShopPage.Token));
        vipTile.SetCallback(() => RaisePageChanged(PaymentShopPage.Vip));
        ecoinSmallTile.SetCallback(() => RaisePageChanged(PaymentShopPage.Coin));
        ecoinMediumTile.SetCallback(() => RaisePageChanged(PaymentShopPage.Coin));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _shineCycle = StartRoutine(PlayShinies());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _shineCycle?.Stop();
        _shineCycle = null;
        _isInitialized = false;
        ShineCycle.StopAll(shiniesToPlay);
    }

    private void RaisePageChanged(PaymentShopPage page) => OnPageChanged?.Invoke(page);
}
