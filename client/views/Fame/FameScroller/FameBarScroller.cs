using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Fame.FameScroller;

/// <summary>The fame track: one card per level, from the first.</summary>
public sealed class FameBarScroller : HorizontalInfiniteScroller<FameBarEntry.FameBarEntryData>
{
    public void Refresh(FameBarEntry.FameBarEntryData[] data) => SetData(data);
}
