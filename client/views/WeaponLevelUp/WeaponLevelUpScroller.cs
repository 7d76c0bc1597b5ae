/*
 * Scrolls the weapon rows, setting 150 units of extra content height before the data reaches the
 * base scroller.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.WeaponLevelUp;

public sealed class WeaponLevelUpScroller : InfiniteRowScroller<WeaponLevelUpMenuItemData>
{
    private const float ExtraSpace = 150;

    public new void SetData(WeaponLevelUpMenuItemData[] data)
    {
        SetExtraContentHeight(ExtraSpace);
        base.SetData(data);
    }
}
