namespace Brask.Engine;

/// <summary>A list borrowed for the length of a <c>using</c> block, for walks that may nest.</summary>
public readonly ref struct ScratchList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _free;

    public ScratchList() => Items = _free is { Count: > 0 } ? _free.Pop() : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        (_free ??= []).Push(Items);
    }
}
