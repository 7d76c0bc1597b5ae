namespace Brask.Shared.CustomUi.Scroller;

/// <summary>A list of entries of one size, whatever its data: what an entry is given to know its list by.</summary>
public abstract class InfiniteScroller : UiComponent;
