using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.LeagueDomination;

/// <summary>
/// An opponent's fighters, as large as the card's room allows: in three columns on a landscape screen, and in two larger
/// ones where a squarer screen makes the card tall, so that the card is not left empty under one small row. The fighters
/// that a line-up lacks are hidden and leave no gap.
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

    private Vector2 _fittedSize = new(-1);

    public static UiNode Build(out UF_MainFrame[] frames)
    {
        var units = new UF_MainFrame[Slots];
        var nodes = Enumerable
            .Range(0, Slots)
            // A screen of up to three cards of five: their faces come one a frame.
            .Select(slot =>
                UnitFrameLayout.Fighter(out units[slot], isOpponent: true, portraitsInTurn: true).ScaledBy(FrameDraw)
            )
            .ToArray();
        frames = units;
        // From the top, so that the first rows of the cards side by side line up.
        var gridNode = Ui.Grid(3, BaseCell, Spacing.Small, nodes).Align(Anchor.Top).Out(out GridLayout layout);
        return Ui.Node("Fighters", gridNode.Area()).With(new FighterGrid { grid = layout });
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

    // Fitted for a full line-up, whoever is in it, so that the cards side by side show their fighters at one size.
    private void Refit()
    {
        if (Node.Size == _fittedSize)
        {
            return;
        }
        _fittedSize = Node.Size;
        var (columns, scale) = Fit(Slots, _fittedSize, grid.Spacing.X);
        grid.ColumnCount = columns;
        grid.CellSize = BaseCell * scale;
    }
}
