/*
 * Checks the list whose entries may each have their own length: its position after jumps, scrolls,
 * flings and wheel turns, and how it holds when data, entry sizes or the window change midway.
 * Build must come first, as it makes the list's node, chooses the side of the first element and
 * stores the latest scroll state in _state. Tests then give data with a start index and position,
 * act, and compare Shown, which reads the window from its top down. A position of 0 places an
 * entry at the top and 1 at the bottom when the first side is Top.
 */
using Brask.Engine;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Client.Tests.Scrollers;

public class VariableSizeScrollerTests : ScrollerTest
{
    private readonly Lines _list = new();
    private ContentScrollState _state;

    private List<(int Value, float Top)> Shown => InView((Line line) => line.Value);

    [Fact]
    public void Ten_thousand_entries_are_dragged_flung_jumped_and_scrolled_with_few_views_and_no_garbage()
    {
        // Heights repeat as 100, 150 and 200, so an entry's place cannot be had by multiplying its
        // index.
        Build(Side.Top, value => 100 + 50 * (value % 3));
        _list.SetData(Numbers(10_000), 0, 0);
        Assert.Equal([(0, 0), (1, 100), (2, 250), (3, 450)], Shown);

        FlingUp();
        Stage.StepFor(1);
        FlingUp();
        var before = Shown[0].Value;
        Assert.Equal(0, BytesAllocatedInFrames(60));
        Assert.InRange(Shown[0].Value - before, 4, 20);
        // The next top must lie one entry height further down, which shows that reused views took
        // on the height of their new value.
        Assert.All(
            Shown.Zip(Shown.Skip(1)),
            pair => Assert.Equal(100 + 50 * (pair.First.Value % 3), pair.Second.Top - pair.First.Top, 0.2f)
        );

        // Measured upwards from the bottom: 9,999 is 100 high, 9,998 is 200 and 9,997 is 150,
        // which leaves 9,996 cut off by 50.
        _list.JumpTo(9_999, 1);
        Assert.Equal([(9_996, -50), (9_997, 50), (9_998, 200), (9_999, 400)], Shown);
        Assert.Equal(ContentScrollState.Start, _state);

        // 9,000 entries of 150 units on average take 1.35 s at this speed.
        _list.ScrollTo(999, 0, speed: 1_000_000);
        // After 1.2 s about 150,000 units are left, or some 1,000 entries before the target, so
        // the view should be near entry 2,000.
        Stage.StepFor(1.2f);
        Assert.InRange(Shown[0].Value, 1_500, 2_500);
        Stage.StepFor(0.3f);
        Assert.Equal((999, 0), Shown[0]);
        Assert.InRange(_list.ScrollRect.Content.Children.Count, 4, 5);
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back()
    {
        Build(Side.Top);
        _list.SetData(Numbers(20), 0, 0);

        Down(250, 450);
        // This first move begins the drag; the pull is counted from here, 400 - 200.
        Move(250, 400);
        Move(250, 200);

        // Pulled by 200 with a reach of 0.4 x 500: 200 x 200 / 400.
        Assert.Equal((0, 100), Shown[0]);
        Up(250, 200);
        Stage.StepFor(2);
        Assert.Equal(((0, 0), ContentScrollState.End), (Shown[0], _state));
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_an_end_that_it_finds()
    {
        Build(Side.Top);
        _list.SetData(Numbers(20), 0, 0);

        // One notch moves 120 units, so two put entry 2 at 200 - 240 = -40. Fifty would go far
        // past the end, and the list stops with its last entry at the bottom.
        Turn(-2);
        Assert.Equal((2, -40), Shown[0]);
        Turn(-50);
        Assert.Equal((19, 400), Shown[^1]);
    }

    [Theory]
    [InlineData(Side.Top, 0)]
    [InlineData(Side.Bottom, 300)]
    public void A_short_list_rests_at_the_side_of_its_first_element(Side first, float top)
    {
        Build(first);

        // Two entries fill 200 of 500, so the asked position cannot be kept. With the first
        // element at the bottom, the top entry starts at 500 - 200 = 300.
        _list.SetData([0, 1], 1, 0.5f);
        _list.SettleImmediately();

        Assert.Equal((top, 2, ContentScrollState.EncapsulatedByViewport), (Shown[0].Top, Shown.Count, _state));
    }

    [Fact]
    public void A_refresh_keeps_entries_in_place_and_a_growing_one_pushes_those_above_it()
    {
        Build(Side.Top);
        _list.SetData(Numbers(20), 10, 0);

        // Places are kept by index: entry 10 was at the top and still is, now with the value 110.
        _list.RefreshData([.. Numbers(25).Select(value => value + 100)]);
        Assert.Equal([(110, 0), (111, 100), (112, 200), (113, 300), (114, 400)], Shown);
        // Growing from 100 to 250 moves the entry's top edge up by 150. What lies below stays at
        // 300, and 110 leaves the window.
        Window.FindAllBelow<Line>().Single(line => line.Value == 112).Node.Height(250);

        Assert.Equal([(111, -50), (112, 50), (113, 300), (114, 400)], Shown);
    }

    [Theory]
    [InlineData(Side.Top)]
    [InlineData(Side.Bottom)]
    public void A_refresh_that_drops_every_shown_entry_starts_at_the_last_that_is_left(Side first)
    {
        Build(first);
        _list.SetData(Numbers(100), 80, 0);

        _list.RefreshData(Numbers(8));
        Stage.StepFor(2);

        // Five of the eight entries fill the window. They are sorted because a list that starts at
        // the bottom shows them in reverse.
        Assert.Equal([3, 4, 5, 6, 7], Shown.Select(line => line.Value).Order());
    }

    [Fact]
    public void A_scroll_whose_target_goes_on_the_way_ends()
    {
        Build(Side.Bottom);
        _list.SetData(Numbers(100), 0, 0);
        _list.ScrollTo(90, 0, speed: 1000);
        Stage.StepFor(0.2f);

        // Index 90 no longer exists, so the scroll has to end. The second of waiting would show
        // any movement left over.
        _list.RefreshData(Numbers(50));
        var before = Shown;
        Stage.StepFor(1);

        Assert.Equal(before, Shown);
    }

    [Fact]
    public void A_target_given_early_holds_for_the_data_and_the_size_that_come_later()
    {
        Window.Height(0).SetActive(false);
        Build(Side.Top);

        // The jump comes before there is data or a height to work it out with, so it has to be
        // remembered. It is met at the last height, 300, with entry 10 at the bottom.
        _list.JumpTo(10, 1);
        _list.RefreshData(Numbers(20));
        Window.Height(100).Height(300).SetActive(true);
        Stage.Step(Frame);

        Assert.Equal([(8, 0), (9, 100), (10, 200)], Shown);
    }

    [Fact]
    public void Pages_snap_turn_with_the_wheel_and_scroll_over_a_duration()
    {
        Build(Side.Top, _ => 500).Snapping(lookaheadSeconds: 0);
        List<int> targets = [];
        // Subscribed before the data is set, so that the starting page, 3, is the first target
        // recorded.
        _list.SnapTargetChanged += targets.Add;
        _list.SetData(Numbers(10), 3, 0.5f);
        // Scrolling over a duration is refused until hasFixedItemSize is set, as it is further
        // down.
        Assert.Throws<InvalidOperationException>(() => _list.ScrollTo(0, 0, 1, null));

        FlingUp();
        Stage.StepFor(3);
        Assert.Equal([(4, 0)], Shown);
        Turn(-1);
        Assert.Equal([(5, 0)], Shown);
        Assert.Equal([3, 4, 5], targets);

        _list.hasFixedItemSize = true;
        _list.ScrollTo(9, 0, scrollDuration: 0.5f, scrollCurve: null);
        Stage.StepFor(0.6f);
        Assert.Equal([(9, 0)], Shown);
        // An empty list has no page to snap to and reports -1.
        _list.SetEmpty();
        Stage.Step(Frame);
        Assert.Equal([9, -1], targets[^2..]);
    }

    [Theory]
    [InlineData(Side.Left)]
    [InlineData(Side.Right)]
    public void A_window_resized_while_the_list_scrolls_shows_each_element_once_edge_to_edge(Side first)
    {
        // As the club list's rows do: two plates across where it is low, three where it is high.
        var plates = new Plates();
        var list = Lists.Variable(plates, first, () => Ui.Node("Plate").Width(300).With(new Plate()), spacing: 40);
        Window.Width(1500).Add(Ui.Column(10, list.Grow(), Ui.Node("Buttons").Height(50)));
        plates.SetData(Numbers(40), 0, 0);
        Stage.Step(Frame);
        var warnings = new List<string>();
        // A named function, so that the same handler can be taken off the static log event at the
        // end.
        void Hear(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }
        EngineLog.Logged += Hear;

        plates.ScrollTo(30, 0, speed: 2000);
        for (var frame = 0; frame < 40; frame++)
        {
            // Switching between 800 and 500 in every frame carries the plates across their limit
            // of 700, so their width changes while the list is scrolling.
            Window.Height(frame % 2 == 0 ? 800 : 500);
            Stage.Step(Frame);
            var shown = Window
                .FindAllBelow<Plate>()
                .Where(plate => plate.Node.IsActive)
                .Select(plate => (plate.Value, Box: plate.Node.BoundsIn(Window)))
                .OrderBy(plate => plate.Box.Min.X)
                .ToList();
            Assert.Equal(shown.Count, shown.DistinctBy(plate => plate.Value).Count());
            Assert.All(
                shown.Zip(shown.Skip(1)),
                pair => Assert.Equal(pair.First.Box.Max.X + 40, pair.Second.Box.Min.X, 0.5f)
            );
        }
        EngineLog.Logged -= Hear;
        // Entries put away follow the window's size too, and that is no fault.
        Assert.Empty(warnings);
    }

    [Fact]
    public void An_element_that_changes_length_in_a_refresh_leaves_the_end_where_the_last_element_ends()
    {
        var heights = new Dictionary<int, float>();
        Build(Side.Top, value => heights.GetValueOrDefault(value, 100));
        _list.SetData(Numbers(5), 0, 0);

        // The height function reads this dictionary at render time, so a refresh with equal values
        // still changes one entry. The total becomes 600, and the end lies 100 further down.
        heights[1] = 200;
        _list.RefreshData(Numbers(5));
        Turn(-10);

        Assert.Equal([(1, 0), (2, 200), (3, 300), (4, 400)], Shown);
        // The first element is at the top, so the end of the data is the start of the content.
        Assert.Equal(ContentScrollState.Start, _state);
    }

    [Fact]
    public void A_scroll_ends_at_its_target_when_a_resize_lays_the_entries_out_again_on_the_way()
    {
        // As chat lines do, that wrap in a narrow window.
        Build(Side.Top, _ => Window.Size.X >= 400 ? 100 : 200);
        _list.SetData(Numbers(100), 0, 0);

        _list.ScrollTo(20, 0, speed: 1000);
        // Waits until the target is in view but not yet in place, so the resize doubles the entry
        // heights in the last part of the scroll.
        while (!Shown.Exists(line => line.Value == 20))
        {
            Stage.Step(Frame);
        }
        Window.Width(300);
        Stage.StepFor(2);

        Assert.Equal((20, 0), Shown[0]);
    }

    [Fact]
    public void A_jump_asked_for_during_a_layout_keeps_the_data_given_before_it()
    {
        // As a screen does that reloads its list and goes back to the top when an entry comes into view.
        var asked = false;
        Build(
            Side.Top,
            value =>
            {
                // Runs inside Render, while the list is laying out. The flag keeps it to one
                // reload, and both the new data and the jump must survive the layout in progress.
                if (value == 2 && !asked)
                {
                    asked = true;
                    _list.RefreshData([.. Numbers(3).Select(each => each + 100)]);
                    _list.JumpTo(0, 0);
                }
                return 100;
            }
        );

        _list.SetData(Numbers(10), 0, 0);
        Stage.StepFor(1);

        Assert.Equal([(100, 0), (101, 100), (102, 200)], Shown);
    }

    private UiNode Build(Side first, Func<int, float>? heightOf = null)
    {
        var node = Lists.Variable(
            _list,
            first,
            () => Ui.Node("Line").With(new Line(heightOf ?? (_ => 100))),
            spacing: 0
        );
        _list.ScrollStateChanged += state => _state = state;
        return Window.Add(node);
    }

    private void Turn(float notches)
    {
        // The pointer is at the window's centre. Negative notches move towards later entries in a
        // list that starts at the top, and two seconds let it come to rest.
        Send(InputEvent.Wheel(new Vector2(250), new Vector2(0, notches)));
        Stage.StepFor(2);
    }

    private sealed class Lines : VariableSizeInfiniteScroller<int>;

    private sealed class Plates : VariableSizeInfiniteScroller<int>;

    /// <summary>Wider where it is low: it sets its width when rendered and again when its height follows the list's.</summary>
    private sealed class Plate : VariableSizeInfiniteScroller<int>.Entry
    {
        public int Value { get; private set; }

        public override void Render(int data)
        {
            Value = data;
            Reshape();
        }

        protected override void OnResized() => Reshape();

        /// <summary>
        /// The width depends on the height alone, so a further call after its own change of width
        /// sets the same value again.
        /// </summary>
        private void Reshape() => Node.SetSize(Axis.Horizontal, Node.Size.Y >= 700 ? 200 : 300);
    }

    private sealed class Line(Func<int, float> heightOf) : VariableSizeInfiniteScroller<int>.Entry
    {
        public int Value { get; private set; }

        /// <summary>
        /// Value is set before heightOf runs, so it is already right if that function calls back
        /// into the list.
        /// </summary>
        public override void Render(int data) => Node.Height(heightOf(Value = data));
    }
}
