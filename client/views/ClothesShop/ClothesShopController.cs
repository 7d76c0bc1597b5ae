/*
 * Fits the clothes shop into AShopController by overriding its hooks: four scrollers, each filled
 * for one appearance slot, and four tabs bound to them. The title, the way back and the view type
 * are the only other things it adds.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemShops;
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
        WireTopBar<ClothesShopView>(topBar, "clothesshop.viewtitle");
    }

    protected override Promise Return() => ViewUtility.ShowPreviousView<ClothesShopView>();

    protected override void InitScrollers()
    {
        InitScroller(legsScroller, Legs);
        InitScroller(torsoScroller, Torso);
        InitScroller(feetScroller, Feet);
        InitScroller(handsScroller, Hands);
    }

    /// <summary>
    /// Each tab must be paired with the scroller that InitScrollers gave the same slot, or it would
    /// open another slot's goods.
    /// </summary>
    protected override void InitNavBar() =>
        BindTabs(
            (torsoTab, torsoScroller),
            (legsTab, legsScroller),
            (handsTab, handsScroller),
            (feetTab, feetScroller)
        );
}
