/*
 * Ties the tattoo shop's four tabs and lists to the shared shop behaviour of AShopController. The
 * base class supplies InitScroller, BindTabs and WireTopBar; the overrides here only say which
 * slot, tab and title belong together.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemShops;
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Views.TattooShop;

/// <summary>Ink, and what goes over it: chains and bandoliers, glasses and vests.</summary>
public sealed class TattooShopController : AShopController
{
    public required TopBar topBar;
    public required Tab tattooTab;
    public required Tab accessoriesTab;
    public required Tab glassesTab;
    public required Tab vestTab;
    public required InfiniteShopScroller tattooScroller;
    public required InfiniteShopScroller accessoriesScroller;
    public required InfiniteShopScroller glassesScroller;
    public required InfiniteShopScroller vestScroller;

    /// <summary>
    /// The base's own setup runs first, then the top bar is wired with this shop's view type and
    /// title key.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        WireTopBar<TattooShopView>(topBar, "tattooshop.viewtitle");
    }

    /// <summary>
    /// Goes back to whichever view came before, not to a fixed one.
    /// </summary>
    protected override Promise Return() => ViewUtility.ShowPreviousView<TattooShopView>();

    /// <summary>
    /// Gives each list the appearance slot it is to offer; the bare names are members of
    /// AppearanceSlot, imported with using static.
    /// </summary>
    protected override void InitScrollers()
    {
        InitScroller(tattooScroller, Tattoo);
        InitScroller(accessoriesScroller, Accessories);
        InitScroller(glassesScroller, Glasses);
        InitScroller(vestScroller, Vest);
    }

    /// <summary>
    /// Each tab must be paired with the list whose slot it names, or a tab would open another
    /// slot's items.
    /// </summary>
    protected override void InitNavBar() =>
        BindTabs(
            (tattooTab, tattooScroller),
            (accessoriesTab, accessoriesScroller),
            (glassesTab, glassesScroller),
            (vestTab, vestScroller)
        );
}
