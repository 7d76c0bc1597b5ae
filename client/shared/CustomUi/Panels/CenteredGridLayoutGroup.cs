/*
 * Lays children out in equal cells, row by row in child order, and reports the size that this
 * takes. Measure and Arrange handle one axis per call and keep no grid between them: both work it
 * out again from Columns and Rows. In flexible mode the columns follow from the inner width, so
 * the width must be settled before the vertical axis is measured.
 */
namespace Brask.Shared.CustomUi;

/// <summary>A grid of equal cells whose incomplete row is centred.</summary>
public sealed class CenteredGridLayoutGroup : LayoutGroup
{
    // A row that fits exactly must not lose a cell to rounding.
    private const float FitTolerance = 0.001f;

    public VerticalAlignment verticalAlignment;
    public HorizontalAlignment horizontalAlignment;
    public Constraint constraint;
    public int columnCount = 3;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;

    public event Action? LayoutFinished;

    public enum VerticalAlignment
    {
        BotToTop,
        TopToBot,
    }

    public enum HorizontalAlignment
    {
        LeftToRight,
        RightToLeft,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
    }

    private Vector2 Pitch => cellSize + spacing;

    /// <summary>
    /// One spacing is added because the last column has none behind it: width 320, cells of 100 and
    /// spacing 10 give 330 / 110 = 3. The lower limit of 1 keeps Rows and LeftOf from dividing by
    /// zero.
    /// </summary>
    private int Columns =>
        Math.Max(
            1,
            constraint == Constraint.FixedColumnCount ? columnCount
                : Pitch.X <= 0 ? Children.Count
                : (int)((InnerSize(Axis.Horizontal) + spacing.X + FitTolerance) / Pitch.X)
        );

    /// <summary>
    /// Rounds up, so 7 children in 3 columns take (7 + 2) / 3 = 3 rows.
    /// </summary>
    private int Rows => (Children.Count + Columns - 1) / Columns;

    protected override Extent Measure(Axis axis)
    {
        var extent =
            axis == Axis.Vertical ? Extent.Exactly(SizeOf(Rows, axis))
            : constraint == Constraint.FixedColumnCount ? Extent.Exactly(SizeOf(columnCount, axis))
            : new Extent(SizeOf(1, axis), SizeOf((int)Math.Ceiling(Math.Sqrt(Children.Count)), axis));
        return extent + TotalPadding(axis);
    }

    protected override void Arrange(Axis axis)
    {
        for (var index = 0; index < Children.Count; index++)
        {
            Place(Children[index], axis, axis == Axis.Horizontal ? LeftOf(index) : TopOf(index), cellSize[(int)axis]);
        }

        if (axis == Axis.Vertical)
        {
            LayoutFinished?.Invoke();
        }
    }

    private float LeftOf(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        // Negative for all but the last row, hence the limit. With 7 children in 3 columns the
        // last row lacks 2 cells and moves right by one pitch.
        var emptyCells = Math.Max(0, (row + 1) * Columns - Children.Count);
        var left =
            StartOffset(Axis.Horizontal, SizeOf(Columns, Axis.Horizontal)) + (emptyCells / 2f + column) * Pitch.X;
        return horizontalAlignment == HorizontalAlignment.LeftToRight
            ? left
            : InnerSize(Axis.Horizontal) - cellSize.X - left;
    }

    private float TopOf(int index)
    {
        var row = verticalAlignment == VerticalAlignment.TopToBot ? index / Columns : Rows - 1 - index / Columns;
        return StartOffset(Axis.Vertical, SizeOf(Rows, Axis.Vertical)) + row * Pitch.Y;
    }

    /// <summary>
    /// Drops the spacing after the last cell; zero cells would otherwise come out negative.
    /// </summary>
    private float SizeOf(int cells, Axis axis) => Math.Max(0, cells * Pitch[(int)axis] - spacing[(int)axis]);
}
