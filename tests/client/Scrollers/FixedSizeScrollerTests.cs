/*
 * Checks the lists whose entries all have one size: where rows land after drags, jumps and
 * scrolls, and how views are reused. The constructor puts a vertical list of rows 100 high into
 * the 500 high window of the base class, so five rows fit exactly and a sixth shows while the list
 * is between two rows. Tests set data, move the list and compare Shown, or read the content's
 * offset directly. The grid, strip and fitter tests add their own node to the same window.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Client.Tests.Scrollers;

public class FixedSizeScrollerTests : ScrollerTest
{
    private readonly Rows _list = new();

    public FixedSizeScrollerTests() =>
        Window.Add(Lists.Vertical(_list, 100, () => Ui.Node("Row").With(new Row()), spacing: 0));

    private List<(int Value, float Top)> Shown => InView((Row row) => row.Value);

    [Fact]
    public void Ten_thousand_rows_are_dragged_flung_and_jumped_with_six_views_and_no_garbage()
    {
        var renders = 0;
        _list.RenderEvent += () => renders++;
        _list.SetData(Numbers(10_000));

        FlingUp();
        // The list is already gliding when allocation is measured, and the range asserted
        // afterwards proves that it kept moving during those frames.
        Stage.StepFor(0.2f);
        var before = Shown[0].Value;
        Assert.Equal(0, BytesAllocatedInFrames(60));
        Assert.InRange(Shown[0].Value - before, 4, 30);
        Assert.Equal(Numbers(6).Select(step => Shown[0].Value + step), Shown.Select(row => row.Value));
        Assert.InRange(Shown[0].Top, -100, 0);

        // Counting restarts here, so the 6 below means that the jump rendered each of the six
        // views once, however far it went.
        renders = 0;
        _list.JumpToClamped(9_999, Rows.AlignTop);
        Stage.StepFor(0.5f);
        Assert.Equal([(9_995, 0), (9_996, 100), (9_997, 200), (9_998, 300), (9_999, 400)], Shown);
        Assert.Equal((6, 6, true), (renders, _list.Content.Children.Count, _list.IsAtEnd));
    }

    /// <summary>
    /// The offset is index x 100 - position x 400, where 400 is the window less one row. Row 10 at
    /// position 1 gives 1000 - 400 = 600. Clamping then limits 20 rows to the range 0 to 1500, so
    /// 1900 becomes 1500. An index equal to the count is allowed.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 0, false, 1000)]
    [InlineData(20, 10, 1, false, 600)]
    [InlineData(20, 20, 0.5f, false, 1800)]
    [InlineData(20, 19, 0, true, 1500)]
    [InlineData(20, 0, 1, true, 0)]
    // Rows shorter than the viewport: the end, 300 - 500, is before the start and holds for any target past it.
    [InlineData(3, 2, 0, true, -200)]
    [InlineData(3, 0, 1, true, 0)]
    public void A_scroll_ends_with_the_row_at_its_place(
        int count,
        int index,
        float position,
        bool isClamped,
        float offset
    )
    {
        _list.SetData(Numbers(count));
        // Turned off so that the view's own movement cannot pull back an offset past the end, such
        // as 1800.
        _list.Node.Get<ScrollView>().Enabled = false;

        var scroll = isClamped ? _list.ScrollToClamped(index, position) : _list.ScrollTo(index, position);
        // Checked halfway and after the end, so a scroll that jumps at once fails as well as one
        // that is too slow.
        Stage.StepFor(0.15f);
        Assert.True(scroll.IsPending);
        Stage.StepFor(0.15f);

        Assert.Equal((false, offset), (scroll.IsPending, _list.Content.AnchoredPosition.Y));
        Assert.Throws<ArgumentOutOfRangeException>("modelIndex", () => _list.JumpTo(count + 1, 0));
        Assert.Throws<ArgumentOutOfRangeException>("normalizedPosition", () => _list.JumpTo(0, 1.5f));
    }

    /// <summary>
    /// Centring row 10 gives 1000 - 200 = 800. Row 1 would give -100 and is held at 0, and row 18
    /// would give 1600 and is held at 1500.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0)]
    [InlineData(20, 10, 800)]
    [InlineData(20, 18, 1500)]
    [InlineData(5, 4, 200)]
    public void A_row_is_centred_unless_it_is_near_an_end(int count, int index, float offset)
    {
        _list.SetData(Numbers(count));

        _list.JumpToWithAlignment(index, surroundingCount: 2);

        Assert.Equal(offset, _list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_jump_made_while_hidden_holds_for_the_size_that_the_list_is_shown_at()
    {
        Window.SetActive(false);
        _list.SetData(Numbers(50));
        _list.JumpTo(20, Rows.AlignBottom);

        // The alignment is worked out for the height at first showing: eight rows, with 20 at the
        // bottom. A later resize keeps the top row, 13, and not the aligned one.
        Window.Height(800).SetActive(true);
        Stage.Step(Frame);
        Assert.Equal(Numbers(8).Select(row => (13 + row, 100f * row)), Shown);

        Window.Height(300);
        Stage.Step(Frame);
        Assert.Equal([(13, 0), (14, 100), (15, 200)], Shown);
    }

    [Fact]
    public void Shorter_data_hides_the_spare_rows_and_comes_back_into_view()
    {
        _list.SetData(Numbers(50));
        _list.JumpTo(40, Rows.AlignTop);

        _list.SetData([7]);
        // The ring comes back to the rows there are at once, not only when the list has sprung back.
        Assert.True(_list.IsVisible(0));
        _list.AddData([8]);
        Stage.StepFor(2);

        Assert.Equal([(7, 0), (8, 100)], Shown);
    }

    [Fact]
    public void A_grid_cuts_its_data_into_rows_and_empties_the_last_cells()
    {
        var grid = new Grid();
        Window.Add(Lists.Grid(grid, 4, new Vector2(100), () => new GridRow(), () => Ui.Node("Cell").With(new Cell())));

        grid.SetData([.. "abcdefghij".Select(letter => $"{letter}")]);

        // Ten letters in rows of four leave two for the third row, and its spare cells are
        // rendered with null so that they hold no old text.
        Assert.Equal(["i", "j", null, null], ((GridRow)grid.GetEntry(2)).Items.Select(cell => cell.Text));
        // FindIndex answers with the row, 2, and not with the letter's own index, 8.
        Assert.Equal((2, -1), (grid.FindIndex(text => text == "i"), grid.FindIndex(text => text == "z")));
    }

    [Fact]
    public void A_strip_starts_after_its_extra_space_and_is_aimed_by_entry_offsets()
    {
        var strip = new Strip { startExtraSpace = 50 };
        Window.Add(Lists.Horizontal(strip, 200, () => Ui.Node("Item").With(new Row()), spacing: 0));
        strip.SetData(Numbers(10));

        strip.JumpTo(3, 1, 0.5f);

        // The width is 50 + 10 x 200 = 2050, and entry 4 starts at 50 + 4 x 200 = 850.
        Assert.Equal((2050, -400), (strip.Content.Size.X, strip.Content.AnchoredPosition.X));
        Assert.Equal([1, 2, 3, 4], Numbers(10).Where(strip.IsVisible));
        Assert.Equal((4, 850), (((Row)strip.GetEntry(4)).Value, strip.GetEntry(4).Node.AnchoredPosition.X));

        // Held at the end: 10 x 200 - 500 = 1500.
        strip.JumpToClamped(9, 0, 0);
        Assert.Equal(-1500, strip.Content.AnchoredPosition.X);
        // Two items in 500: the strip is held with its last item at the right, whatever is aimed at.
        strip.SetData(Numbers(2));
        strip.JumpToClamped(0, 0, 0);
        Assert.Equal(100, strip.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Content_that_fits_is_centred_and_held_still()
    {
        var content = Ui.Node("Content").Width(900);
        Window.Add(
            Ui.Scroll(out var view, Axis.Horizontal, content)
                .With(new ScrollRectContentSizeFitter { scrollRect = view })
        );

        content.Width(400);
        // Centred at (500 - 400) / 2 = 50. Both size changes take effect without a stage step.
        Assert.Equal((false, 50), (view.Enabled, content.AnchoredPosition.X));
        Window.Width(300);
        Assert.True(view.Enabled);
    }

    private sealed class Rows : InfiniteScroller<int>
    {
        public bool IsAtEnd { get; private set; }

        /// <summary>
        /// Keeps the latest report, so a test can ask for it after the list has moved.
        /// </summary>
        protected override void OnScroll(bool eod) => IsAtEnd = eod;
    }

    private sealed class Row : InfiniteScroller<int>.Entry
    {
        public int Value { get; private set; }

        public override void Render(int data) => Value = data;
    }

    private sealed class Strip : HorizontalInfiniteScroller<int>;

    private sealed class Grid : InfiniteRowScroller<string>;

    private sealed class GridRow : AInfiniteRowScrollerEntry<string, Cell>;

    private sealed class Cell : Component, IDataRenderer<string>
    {
        public string? Text { get; private set; }

        public void Render(string? data) => Text = data;
    }
}
