namespace Brask.Shared.CustomUi.Scroller;

/// <summary>A row of a grid. Its cells are those that lie below its node when it is attached.</summary>
public abstract class AInfiniteRowScrollerEntry<TData, TItem> : InfiniteScroller<InfiniteRowScrollerData<TData>>.Entry
    where TItem : class, IDataRenderer<TData>
{
    public IReadOnlyList<TItem> Items { get; private set; } = [];

    public override void Render(InfiniteRowScrollerData<TData> data)
    {
        for (var index = 0; index < Items.Count; index++)
        {
            Items[index].Render(index < data.Entries.Length ? data.Entries[index] : default);
        }
    }

    protected override void OnAttached() => Items = [.. Node.FindAllBelow<TItem>()];
}
