namespace Brask.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void ARowGivesWhatIsLeftToItsGrowingChildren()
    {
        Show(
            Ui.Row(
                    10,
                    Box().Size(100, 40).As(out var icon),
                    Prose(50).Grow().As(out var one),
                    Box().Grow(3).As(out var three)
                )
                .Padding(20)
                .Size(560, 140)
                .At(Anchor.BottomLeft)
        );

        // Inside the padding there are 520 units; the icon and two gaps take 120. The other 400
        // are split 1 to 3, and the text's own 50 gives it no head start.
        AssertOnScreen(icon, 20, 50, 100, 40);
        AssertOnScreen(one, 130, 20, 100, 100);
        AssertOnScreen(three, 240, 20, 300, 100);
    }

    [Fact]
    public void ShortOfRoomChildrenShrinkTowardsTheirMinimumAndTextsWrap()
    {
        var row = Show(
            Ui.Row(0, Box().Size(100, 10), Prose(300).MinWidth(100).As(out var first), Prose(200).As(out var second))
                .Width(400)
                .At(Anchor.BottomLeft)
        );

        // The children want 600 and get 400. The box keeps its 100 and the texts give up 100 each,
        // so 300 in 200 and 200 in 100 both take two lines, 40 high.
        Assert.Equal((200, 100), (first.Size.X, second.Size.X));
        Assert.Equal(40, row.Size.Y);
    }

    [Fact]
    public void NestedGroupsFollowAChangedTextWithinTheFrame()
    {
        var bubble = Show(
            Ui.Stack(
                    Ui.Column(
                        8,
                        Ui.Row(10, Box().Size(40), Prose(100).Out(out WrappingGraphic text)),
                        Box().Size(30).At(Anchor.Right).As(out var stamp)
                    )
                )
                .Padding(10)
                .MaxWidth(270)
                .At(Anchor.BottomLeft)
        );
        // Width is 20 of padding plus 40 + 10 + 100; height is 20 of padding plus 40 + 8 + 30.
        AssertOnScreen(bubble, 0, 0, 170, 98);

        text.Length = 700;
        Step();

        // The width stops at 270, which leaves the text 200. Its 700 units then need four lines,
        // 80 high, and the change must pass up through row, column and stack in a single step.
        AssertOnScreen(bubble, 0, 0, 270, 138);
        AssertOnScreen(text.Node, 60, 48, 200, 80);
        AssertOnScreen(stamp, 230, 10, 30, 30);
    }

    [Fact]
    public void HiddenFloatingAndDoomedChildrenTakeNoRoom()
    {
        var column = Show(Ui.Column(10, Enumerable.Range(0, 5).Select(_ => Box().Size(20))).At(Anchor.Top));
        column.Children[0].SetActive(false);
        ((UiNode)column.Children[1]).Floating();
        column.Children[2].Destroy();
        Layout.Flush();
        // Two of the five boxes still count: 20 + 10 + 20. The destroyed one must drop out at this
        // flush, without waiting for a step.
        Assert.Equal(50, column.Size.Y);

        column.Children[0].SetActive(true);
        Step();
        Assert.Equal(80, column.Size.Y);
    }

    [Fact]
    public void AFixedSizeSetByCodeMovesTheNeighbours()
    {
        Show(Ui.Row(0, Box().Width(10).As(out var first), Box().Width(10).As(out var second)).Align(Anchor.Center));
        first.SizeDelta = first.SizeDelta with { X = 110 };
        Step();

        // The pair is now 120 wide and centred in 1920, so it starts at 900 and the second box at
        // 1010.
        AssertOnScreen(second, 1010, 0, 10, 1080);
    }

    [Fact]
    public void ARowThatFitsItsContentKeepsGrowingChildrenEqual()
    {
        var row = Show(Ui.Row(0, Prose(50).Grow().As(out var shorter), Prose(120).Grow()).At(Anchor.Center));

        // Equal shares must still hold the longer text, so the row asks for twice 120 and not for
        // 50 + 120.
        Assert.Equal((240, 120), (row.Size.X, shorter.Size.X));
    }

    [Theory]
    [InlineData(340, null, null, 3, 340, 0, 0)]
    [InlineData(339, null, null, 2, 460, 0, 0)]
    [InlineData(900, 4, null, 4, 220, 240, 0)]
    [InlineData(900, null, 2, 4, 220, 360, 120)]
    public void GridsWrapByWidthOrByCount(
        float width,
        int? columns,
        int? rows,
        int used,
        float height,
        float lastLeft,
        float lastBottom
    )
    {
        var cells = Enumerable.Range(0, 7).Select(_ => Box()).ToArray();
        var grid = Ui.Grid(new Vector2(100), 20, cells).Width(width).At(Anchor.BottomLeft);
        Show(grid.Set((GridLayout layout) => (layout.ColumnCount, layout.RowCount) = (columns, rows)));

        Assert.Equal(used, cells.DistinctBy(cell => cell.AnchoredPosition.X).Count());
        Assert.Equal(height, grid.Size.Y);
        AssertOnScreen(cells[^1], lastLeft, lastBottom, 100, 100);
    }

    [Fact]
    public void ProportionsAndDesignSizesHoldThroughAResize()
    {
        var frame = Show(
            Ui.Node(
                    "Frame",
                    Ui.Aspect(2, Box().As(out var fitted)),
                    Ui.Cover(2, Box().As(out var covering)),
                    Ui.Scaled(new Vector2(800, 100), Box().As(out var scaled))
                )
                .Size(400)
                .At(Anchor.BottomLeft)
        );
        AssertOnScreen(fitted, 0, 100, 400, 200);
        AssertOnScreen(covering, -200, 0, 800, 400);
        AssertOnScreen(scaled, 0, 0, 400, 400);
        // Width is the tighter side, 400 / 800 = 0.5, so the node is 800 by 800 in its own units
        // and still fills the frame.
        Assert.Equal(new Vector2(800), scaled.Size);

        frame.Height(25);
        Step();
        AssertOnScreen(fitted, 175, 0, 50, 25);
        AssertOnScreen(scaled, 0, 0, 400, 25);
        // Now height decides: 25 / 100 = 0.25, and 400 / 0.25 gives 1600.
        Assert.Equal(new Vector2(1600, 100), scaled.Size);
    }

    [Fact]
    public void ATreeThatWasNeverShownCanBeLaidOutAtOnce()
    {
        var column = Ui.Column(5, Prose(250).As(out var text), Box().Height(10)).Width(100).FitHeight();
        var flags = new List<bool>();
        text.SizeChanged += _ => flags.Add(Layout.IsRebuilding);

        Layout.Rebuild(column);

        // The text of 250 takes three lines at a width of 100, so 60 + 5 + 10.
        Assert.Equal(75, Layout.Measure(column, Axis.Vertical).Preferred);
        // The callback may run more than once, but each time it must be inside the rebuild.
        Assert.Equal([true], flags.Distinct());
        Assert.False(Layout.IsRebuilding);
    }

    [Fact]
    public void ChangesMadeWhileHiddenAreLaidOutOnShowing()
    {
        var panel = Show(
            Ui.Node("Panel", Ui.Row(0, Prose(10).Out(out WrappingGraphic text)).At(Anchor.Left).As(out var row))
        );
        panel.SetActive(false);
        text.Length = 90;
        // This step passes while the panel is hidden; the change must not be forgotten by it.
        Step();
        panel.SetActive(true);
        Step();

        Assert.Equal(90, row.Size.X);
    }

    [Fact]
    public void AChangeInsideAFixedBoxLaysOutOnlyThatBox()
    {
        var timer = Ui.Row(0, Prose(10).Out(out WrappingGraphic text)).Size(200, 40);
        Show(Ui.Column(0, timer, Ui.Row(0, Prose(10)), Ui.Row(0, Prose(10))));
        // Settles pending work first, so that the count below covers the text change alone.
        Step();
        var before = Layout.ArrangementCount;

        text.Length = 50;
        Step();

        Assert.Equal(50, text.Node.Size.X);
        Assert.Equal(2, Layout.ArrangementCount - before);
    }

    [Fact]
    public void SizeCallbacksThatFightDoNotHangTheFrame()
    {
        var text = Prose(10).At(Anchor.Center).Out(out WrappingGraphic graphic);
        // Each new size asks for a longer text, so the layout never settles by itself. The test
        // can finish only if the rounds within a frame are limited, and the upper bound of 100
        // keeps that limit low.
        text.SizeChanged += size => graphic.Length = size.X + 1;

        Show(text);

        Assert.InRange(text.Size.X, 1, 100);
    }
}
