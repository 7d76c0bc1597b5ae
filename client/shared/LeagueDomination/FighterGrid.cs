using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.LeagueDomination;

/// <summary>
/// An opponent's fighters, as large as the card's room allows: in three columns on a landscape screen, and in two larger
/// ones where a squarer screen makes the card tall, so that the card is not left empty under one small row.
/// </summary>
public sealed class FighterGrid : UiComponent
{
    public const int Slots = 5;

    // A fighter's cell, drawn at a little less than its size so that the level and the boost badges keep clear.
    private static readonly Vector2 BaseCell = new(112, 136);
    private const float FrameDraw = 0.72f;

    // Below this the frames' texts stop reading; above it their pictures start to blur.
    private const float SmallestScale = 0.7f;
    private const float LargestScale = 1.8f;

    public required GridLayout grid;
    public required UiNode[] frames;

    private Vector2 _fittedSize = new(-1);
    private int _fittedCount = -1;

    public static UiNode Build(out UF_MainFrame[] frames)
    {
        var units = new UF_MainFrame[Slots];
        var nodes = Enumerable
            .Range(0, Slots)
            .Select(slot => UnitFrameLayout.Fighter(out units[slot], isOpponent: true).ScaledBy(FrameDraw))
            .ToArray();
        frames = units;
        var gridNode = Ui.Grid(3, BaseCell, Spacing.Small, nodes).Align(Anchor.Center).Out(out GridLayout layout);
        return Ui.Node("Fighters", gridNode.Area()).With(new FighterGrid { grid = layout, frames = nodes });
    }

    /// <summary>The columns and the cell scale that make the largest cells for this many fighters in this room.</summary>
    public static (int Columns, float Scale) Fit(int count, Vector2 room, float spacing)
    {
        var (bestColumns, bestScale) = (Math.Min(3, Math.Max(1, count)), 0f);
        // One fighter above the other reads as a list, not a crew: two columns at least, once there are two.
        for (var columns = Math.Min(2, Math.Max(1, count)); columns <= Math.Max(1, count); columns++)
        {
            var rows = (count + columns - 1) / columns;
            var across = (room.X - (columns - 1) * spacing) / (columns * BaseCell.X);
            var down = (room.Y - (rows - 1) * spacing) / (rows * BaseCell.Y);
            var scale = Math.Min(Math.Min(across, down), LargestScale);
            // Ties go to more columns, which keeps a short line-up in one row.
            if (scale >= bestScale)
            {
                (bestColumns, bestScale) = (columns, scale);
            }
        }
        return (bestColumns, Math.Max(bestScale, SmallestScale));
    }

    protected override void OnEnabled() => Refit();

    protected override void OnResized() => Refit();

    // The line-up arrives after the card is laid out, and hides the slots it does not fill.
    protected override void OnLateStep()
    {
        if (ActiveFrames() != _fittedCount)
        {
            Refit();
        }
    }

    private void Refit()
    {
        var (size, count) = (Node.Size, ActiveFrames());
        if (size == _fittedSize && count == _fittedCount)
        {
            return;
        }
        (_fittedSize, _fittedCount) = (size, count);
        var (columns, scale) = Fit(Math.Max(1, count), size, grid.Spacing.X);
        grid.ColumnCount = columns;
        grid.CellSize = BaseCell * scale;
    }

    private int ActiveFrames()
    {
        var count = 0;
        foreach (var frame in frames)
        {
            count += frame.IsActive ? 1 : 0;
        }
        return count;
    }
}
