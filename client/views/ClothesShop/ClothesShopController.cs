using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemShops;
using Brask.Views.PaymentShop;
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Views.ClothesShop;

/// <summary>Tops, trousers, gloves and shoes.</summary>
public sealed class ClothesShopController : AShopController
{
    public required TopBar topBar;
    public required Tab torsoTab;
    public required Tab legsTab;
    public required Tab handsTab;
    public required Tab feetTab;
    public required InfiniteShopScroller legsScroller;
    public required InfiniteShopScroller torsoScroller;
    public required InfiniteShopScroller feetScroller;
    public required InfiniteShopScroller handsScroller;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The payment shop has no page of its own for style tokens yet, so the dealer opens it as it is.
        shopAction = () => PaymentShopView.ShowWithReturn<ClothesShopView>();
        topBar.SetShopCallback(() => PaymentShopView.ShowCoinsWithReturn<ClothesShopView>());
        topBar.SetDealerCallback(shopAction);
        topBar.SetBackButtonCallback(() => LeaveShop().Done());
        topBar.SetTitle(Localizer.Get("clothesshop.viewtitle"));
    }

    protected override Promise Return() => ViewUtility.ShowPreviousView<ClothesShopView>();

    protected override void InitScrollers()
    {
        InitScroller(legsScroller, Legs);
        InitScroller(torsoScroller, Torso);
        InitScroller(feetScroller, Feet);
        InitScroller(handsScroller, Hands);
    }

    protected override void InitNavBar() =>
        BindTabs(
            (torsoTab, torsoScroller),
            (legsTab, legsScroller),
            (handsTab, handsScroller),
            (feetTab, feetScroller)
        );
}
