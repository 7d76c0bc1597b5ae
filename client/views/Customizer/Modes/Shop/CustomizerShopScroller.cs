using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Customizer.Modes.Shop;

/// <summary>The tiles of one slot's parts or decals, under a headline that names them.</summary>
public sealed class CustomizerShopScroller : InfiniteRowScroller<CustomizerShopItemData>
{
    /// <summary>The last row can be scrolled clear of the panel's foot.</summary>
    private const float ExtraSpace = 150;

    public required Label headline;

    /// <summary>Never given nothing: every slot has an item, and its decals get a list only when there are two.</summary>
    public new void SetData(CustomizerShopItemData[] items)
    {
        SetExtraContentHeight(ExtraSpace);
        headline.Text = items[0].Category;
        base.SetData(items);
    }

    // The headline stands above the list in the panel's column, and comes and goes with it.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        headline.Node.SetActive(true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        headline.Node.SetActive(false);
    }
}
