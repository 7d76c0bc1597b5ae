/*
 * Checks dragging, rolling, wheel, snapping and jumping in a vertical list. The constructor shows
 * 20 rows of 100 in a view of 500 at the screen's centre, so each test starts at the top with 1500
 * units to scroll. Pull leaves the pointer held and Release lets go; what the list does by itself
 * afterwards takes stage time, which the tests let pass with StepFor.
 */
namespace Brask.Engine.Tests;

public sealed class ScrollViewTests : UiTest
{
    private static readonly Vector2 Middle = new(960, 540);

    private readonly ScrollView _view;

    public ScrollViewTests() =>
        Show(
            Ui.Scroll(out _view, Axis.Vertical, Ui.Column(0, Enumerable.Range(0, 20).Select(_ => Box().Height(100))))
                .Size(500)
        );

    /// <summary>
    /// Grows from 0 at the top to 1500 at the end, while NormalizedPosition runs the other way,
    /// from 1 down to 0.
    /// </summary>
    private float Offset => _view.Content.AnchoredPosition.Y;

    [Fact]
    public void ContentFollowsTheDragRollsOnAndComesToRest()
    {
        Pull(Middle, Middle + new Vector2(0, 150));
        Assert.Equal(150, Offset, 0.01);
        Assert.Equal(0.9, _view.NormalizedPosition, 0.001);

        Release();
        Stage.StepFor(5);

        // About 900 units a second, decaying with a time constant of half a second.
        Assert.InRange(Offset, 550, 600);
        // Exactly zero, so the decay has to be cut off at some point and not merely become very
        // small.
        Assert.Equal(0, _view.Velocity);
    }

    [Fact]
    public void APressStopsARollingList()
    {
        _view.Velocity = 600;
        Step();
        Send(InputEvent.PointerDown(Middle));
        var stoppedAt = Offset;
        Stage.StepFor(1);

        Assert.InRange(stoppedAt, 9, 10);
        // The pointer is still held, so a whole second must pass without any movement.
        Assert.Equal(stoppedAt, Offset);
    }

    [Theory]
    [InlineData(true, -100)]
    [InlineData(false, 0)]
    public void AnEndResistsAndTakesTheContentBack(bool isElastic, float pulled)
    {
        _view.IsElastic = isElastic;
        Pull(Middle, Middle - new Vector2(0, 200));
        // Beyond the top, an elastic list follows at half the pointer's distance, 100 for 200, and
        // a rigid one doesn't move.
        Assert.Equal(pulled, Offset, 0.01);

        Release();
        Stage.StepFor(1);
        Assert.Equal(0, Offset);
    }

    [Fact]
    public void TheWheelScrollsByNotchesUpToTheEnd()
    {
        var reported = new List<float>();
        _view.Scrolled += reported.Add;
        Send(InputEvent.Wheel(Middle, new Vector2(0, -1)), InputEvent.Wheel(Middle, new Vector2(0, -1)));
        Stage.StepFor(1);
        // Two notches in one frame add up, at 120 each.
        Assert.Equal(240, Offset, 0.01);

        Send(InputEvent.Wheel(Middle, new Vector2(0, -50)));
        Stage.StepFor(1);
        // Fifty notches would go far past the end, so the wheel stops at 1500, without the elastic
        // overshoot of a drag.
        Assert.Equal(1500, Offset, 0.01);
        Assert.Equal(0, reported[^1], 0.001);
    }

    /// <summary>A slow release, a fast one that rolls on, and the wheel: each comes to rest on a row's edge.</summary>
    [Theory]
    [InlineData(130, false, 100, 100)]
    [InlineData(170, false, 200, 200)]
    [InlineData(150, true, 300, 600)]
    public void SnappingContentComesToRestOnAWholeInterval(float pulled, bool flung, float least, float most)
    {
        _view.SnapInterval = 100;
        Pull(Middle, Middle + new Vector2(0, pulled));
        if (!flung)
        {
            // Holding still for a second lets the speed of the pull die away, so the release picks
            // the nearest row: 130 goes back to 100 and 170 on to 200.
            Stage.StepFor(1);
        }

        Release();
        Stage.StepFor(5);
        var rest = Offset;
        Assert.InRange(rest, least - 0.01f, most + 0.01f);
        Assert.Equal(0, rest % 100, 0.01);

        Send(InputEvent.Wheel(Middle, new Vector2(0, -1)));
        Stage.StepFor(1);
        // With snapping on, a notch moves one interval of 100 and not the usual 120.
        Assert.Equal(rest + 100, Offset, 0.01);
    }

    [Fact]
    public void JumpsCountRowsThatWereJustAdded()
    {
        _view.Content.Add(Box().Height(300));
        _view.NormalizedPosition = 0;
        // No step has run since the row was added, so the jump itself must bring the layout up to
        // date: 2300 - 500 = 1800.
        Assert.Equal(1800, Offset, 0.01);

        _view.Reveal((UiNode)_view.Content.Children[3]);
        // The fourth row starts at 300 and lies above the view, so it is brought to the view's top
        // edge.
        Assert.Equal(300, Offset, 0.01);
    }

    [Fact]
    public void ContentThatHasShrunkReturnsToTheTop()
    {
        _view.NormalizedPosition = 0;
        foreach (var row in _view.Content.Children.Skip(2))
        {
            row.Destroy();
        }

        Stage.StepFor(2);
        // The two rows left are 200 high, less than the view, so there is nothing to scroll and
        // the old offset of 1500 must go.
        Assert.Equal(0, Offset);
    }

    [Theory]
    [InlineData(-100, 10, -100, 0)]
    [InlineData(-10, 100, 0, 100)]
    public void NestedListsShareDragsByDirection(float x, float y, float innerOffset, float outerOffset)
    {
        var strip = _view.Content.Add(Ui.Scroll(out var inner, Axis.Horizontal, Box().Width(2000)).Height(500));
        // Makes the strip the first row. It is as high as the view, so the pull from the middle is
        // sure to begin on it.
        strip.SendToBack();
        Step();

        Pull(Middle, Middle + new Vector2(x, y));

        // The larger component of the pull decides which list gets the drag; the smaller one, 10,
        // moves neither.
        AssertNear(new Vector2(innerOffset, outerOffset), new Vector2(inner.Content.AnchoredPosition.X, Offset));
    }
}
