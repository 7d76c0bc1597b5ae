using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.GroupOverview;

/// <summary>
/// A row of up to six plates: three across and two down where the list is as low as a landscape screen makes it, two
/// across and three down where a squarer screen leaves room for a third, so that the plates do not stand over an empty
/// half of the screen.
/// </summary>
public sealed class GroupListEntry : VariableSizeInfiniteScroller<GroupScroller.Row>.Entry
{
    public required GroupPlate[] plates;
    public required GridLayout grid;

    private int Columns(float height)
    {
        var (cell, spacing) = (grid.CellSize.Y, grid.Spacing.Y);
        var rows = height >= 3 * cell + 2 * spacing ? 3 : 2;
        return (plates.Length + rows - 1) / rows;
    }

    public override void Render(GroupScroller.Row data)
    {
        Reshape();
        for (var place = 0; place < plates.Length; place++)
        {
            var index = data.StartIndex + place;
            var isShown = index < data.EndIndex;
            plates[place].Node.SetActive(isShown);
            if (isShown)
            {
                plates[place].SetData(data.Groups[index], data.MaxMemberCount);
            }
        }
    }

    protected override void OnResized() => Reshape();

    private void Reshape()
    {
        var columns = Columns(Node.Size.Y);
        if (grid.ColumnCount == columns)
        {
            return;
        }
        grid.ColumnCount = columns;
        // The list follows an entry that changes its length.
        Node.SetSize(Axis.Horizontal, columns * grid.CellSize.X + (columns - 1) * grid.Spacing.X);
    }
}
