namespace Brask.Shared.CustomUi.Scroller;

/// <summary>A grid: the elements are cut into rows, and the indexes of the list are those of rows.</summary>
public abstract class InfiniteRowScroller<T> : InfiniteScroller<InfiniteRowScrollerData<T>>
{
    public int RowSize { get; internal set; }

    public void SetData(T[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SetData(data.Chunk(RowSize).Select(row => new InfiniteRowScrollerData<T>(row)).ToArray());
    }

    /// <summary>The first row that holds a matching element, or -1.</summary>
    public int FindIndex(Predicate<T> match) => Array.FindIndex(Data, row => Array.Exists(row.Entries ?? [], match));
}
