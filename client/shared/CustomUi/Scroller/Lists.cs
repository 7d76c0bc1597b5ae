using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Shared.CustomUi.Scroller;

/// <summary>
/// Recycling lists for layouts. Each takes the screen's list component and a function that builds one entry, with its
/// entry component on the root. A list is clipped, and grows to take the room that is left.
/// </summary>
public static class Lists
{
    /// <summary>Rows of one height, as wide as the list.</summary>
    public static UiNode Vertical<T>(
        InfiniteScroller<T> list,
        float rowHeight,
        Func<UiNode> buildRow,
        float spacing = Spacing.Small
    ) => FixedSize(list, Side.Top, rowHeight, buildRow, spacing);

    /// <summary>Items of one width, as high as the list.</summary>
    public static UiNode Horizontal<T>(
        HorizontalInfiniteScroller<T> list,
        float itemWidth,
        Func<UiNode> buildItem,
        float spacing = Spacing.Small
    ) => FixedSize(list, Side.Left, itemWidth, buildItem, spacing);

    /// <summary>Rows of cells, whose columns share the list's width.</summary>
    public static UiNode Grid<T>(
        InfiniteRowScroller<T> list,
        int rowSize,
        Vector2 cellSize,
        Func<InfiniteRowScroller<T>.Entry> newRow,
        Func<UiNode> buildCell,
        float spacing = Spacing.Small
    )
    {
        list.RowSize = rowSize;
        return Vertical(
            list,
            cellSize.Y,
            () => Ui.Node("Row", Enumerable.Range(0, rowSize).Select(Column)).With(newRow()),
            spacing
        );

        // A cell has a node of its own to rest in, so it may hide or be animated without moving its neighbours.
        UiNode Column(int index) =>
            Ui.Node("Column", buildCell().Size(cellSize.X, cellSize.Y).At(Anchor.Center))
                .Area(left: (float)index / rowSize, right: (index + 1f) / rowSize);
    }

    /// <summary>Entries that are each as long as they are fixed to be, or as their content.</summary>
    /// <param name="first">Where the first element is, and where a list that is too short to scroll rests.</param>
    public static UiNode Variable<T>(
        VariableSizeInfiniteScroller<T> list,
        Side first,
        Func<UiNode> buildEntry,
        float spacing = Spacing.Small
    )
    {
        var axis = AxisFrom(first);
        var lowerEdge = axis == Axis.Vertical ? Side.Bottom : Side.Left;
        var content = Ui.Node("Content").Dock(lowerEdge, 0);
        var viewport = Ui.Node("Viewport", content)
            .Pivot(first == lowerEdge ? Anchor.BottomLeft : Anchor.TopRight)
            .Clipped();
        var scrollRect = new BraskScrollRect
        {
            scrollAxis = axis,
            viewPort = viewport,
            content = content,
        };
        var node = Ui.Node(list.GetType().Name, viewport).Grow().With(scrollRect, list);
        list.Connect(
            scrollRect,
            first == lowerEdge ? Direction.LTR : Direction.RTL,
            new(() => buildEntry().Dock(lowerEdge)),
            spacing
        );
        return node;
    }

    /// <summary>Makes a variable list come to rest on an entry.</summary>
    /// <param name="position">The point at this share of the entry meets the same share of the viewport.</param>
    /// <param name="lookaheadSeconds">How much of a throw counts in the choice of the entry.</param>
    public static UiNode Snapping(this UiNode list, float position = 0.5f, float lookaheadSeconds = 0.2f) =>
        list.Set(
            (BraskScrollRect scrollRect) =>
            {
                scrollRect.useSnapping = true;
                scrollRect.normalizedSnapPosition = position;
                scrollRect.snapTargetLookaheadSecs = lookaheadSeconds;
            }
        );

    private static Axis AxisFrom(Side side) => side is Side.Top or Side.Bottom ? Axis.Vertical : Axis.Horizontal;

    private static UiNode FixedSize<T>(
        AFixedSizeScroller<T> list,
        Side first,
        float length,
        Func<UiNode> buildEntry,
        float spacing
    )
    {
        var node = Ui.Scroll(out var view, AxisFrom(first), Ui.Node("Content").Dock(first, 0));
        list.Connect(view, new(() => buildEntry().Dock(first, length)), length + spacing);
        return node.Named(list.GetType().Name).With(list);
    }
}
