namespace Brask.Engine;

/// <summary>Equal cells, filled row by row from the top left, in as many columns as fit unless a count is set.</summary>
public sealed class GridLayout : LayoutGroup
{
    // A row that fits exactly must not lose a cell to rounding.
    private const float FitTolerance = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    public int? ColumnCount
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Fixes the number of rows instead, and fills them column by column: a grid that grows sideways.</summary>
    public int? RowCount
    {
        get;
        set => Change(ref field, value);
    }

    private int Columns =>
        RowCount is { } rows ? LinesFor(rows) : Math.Max(1, ColumnCount ?? Math.Min(Children.Count, ColumnsThatFit));

    private int Rows => Math.Max(RowCount ?? LinesFor(Columns), Math.Min(1, Children.Count));

    private int ColumnsThatFit =>
        (int)((InnerSize(Axis.Horizontal) + Spacing.X + FitTolerance) / (CellSize.X + Spacing.X));

    protected override Extent Measure(Axis axis)
    {
        var wraps = axis == Axis.Horizontal && ColumnCount is null && RowCount is null;
        var extent = wraps
            ? new Extent(SizeOf(Math.Min(1, Children.Count), axis), SizeOf(Children.Count, axis))
            : Extent.Exactly(SizeOf(axis == Axis.Horizontal ? Columns : Rows, axis));
        return extent + TotalPadding(axis);
    }

    protected override void Arrange(Axis axis)
    {
        var (columns, rows) = (Columns, Rows);
        var start = StartOffset(axis, SizeOf(axis == Axis.Horizontal ? columns : rows, axis));
        var cell = CellSize[(int)axis];
        for (var index = 0; index < Children.Count; index++)
        {
            var (column, row) = RowCount is null ? (index % columns, index / columns) : (index / rows, index % rows);
            var line = axis == Axis.Horizontal ? column : row;
            Place(Children[index], axis, start + line * (cell + Spacing[(int)axis]), cell);
        }
    }

    private int LinesFor(int cellsPerLine) => (int)Math.Ceiling(Children.Count / (float)Math.Max(1, cellsPerLine));

    private float SizeOf(int cells, Axis axis) =>
        cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
