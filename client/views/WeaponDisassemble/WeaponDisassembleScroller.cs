using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.WeaponDisassemble;

public sealed class WeaponDisassembleScroller : InfiniteRowScroller<WeaponDisassembleEntryData>
{
    /// <summary>Keeps the last row clear of the button that floats over the list.</summary>
    public const float ScrollerExtraSpace = 350;

    public new void SetData(WeaponDisassembleEntryData[] data)
    {
        SetExtraContentHeight(ScrollerExtraSpace);
        base.SetData(data);
    }
}
