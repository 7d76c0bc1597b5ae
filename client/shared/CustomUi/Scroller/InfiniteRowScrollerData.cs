namespace Brask.Shared.CustomUi.Scroller;

/// <summary>One row of a grid. The last may be short.</summary>
public readonly record struct InfiniteRowScrollerData<T>(T[] Entries);
