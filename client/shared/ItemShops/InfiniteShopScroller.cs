using Brask.Shared.CustomUi.Scroller;

namespace Brask.Shared.ItemShops;

/// <summary>The tiles of one appearance slot, in rows.</summary>
public sealed class InfiniteShopScroller : InfiniteRowScroller<ShopItemData>
{
    /// <summary>Room below the last row, so that it can be scrolled clear of the screen's foot.</summary>
    private const float ExtraSpace = 150;

    public new void SetData(ShopItemData[] items)
    {
        SetExtraContentHeight(ExtraSpace);
        base.SetData(items);
    }
}
