/*
 * Feeds pointer events to the Pincho, Tapo, Swipo and Toucho components and checks which gestures
 * they report. The first three call handlers that a shared Witness implements; it writes each call
 * down as a word, and the tests compare the resulting story, order included. Toucho raises an
 * event that is counted instead. The numbers after "begin", "drag" and "end" are pointer ids.
 */
using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.Views;

namespace Brask.Client.Tests;

public class GestureTests : AppOnStageTest
{
    private readonly Witness _witness = new();

    [Fact]
    public void ASecondFingerTurnsADragIntoAPinchAndTheOneThatStaysDragsOn()
    {
        Surface.Attach(new Pincho { PinchAndDragHandler = _witness });
        Down(100, 100, 1);
        Move(200, 100, 1);
        Down(700, 100, 2);
        // The fingers are now at 200 and 600, hence "pinch400"; they were 500 apart when the
        // second one came down.
        Move(600, 100, 2);
        Up(200, 100, 1);
        // Finger 2 has taken over as a drag when finger 1 lifts. Its end must be reported even
        // though the stage is paused.
        Stage.SetPaused(true);
        Up(600, 100, 2);
        Assert.Equal("begin1 drag1 end1 beginPinch pinch400 endPinch begin2 end2", _witness.Story);
    }

    [Fact]
    public void ADragThatIsCancelledBetweenEventsIsEndedAndTheNextIsNoPinch()
    {
        Surface.Attach(new Pincho { PinchAndDragHandler = _witness });
        Down(100, 100, 1);
        Move(200, 100, 1);
        // Clears the drag from outside, between two events. The handler must still hear exactly
        // one end, and the next press must count as a first finger, not as the second of a pinch.
        _witness.LastPointer!.DragTarget = null;
        Up(200, 100, 1);
        Down(100, 100, 1);
        Move(200, 100, 1);
        Up(200, 100, 1);
        Assert.Equal("begin1 drag1 end1 begin1 drag1 end1", _witness.Story);
    }

    /// <summary>
    /// With Dpi at 0, 60 pixels of travel still make a tap and 70 do not; 0.25 seconds is too long
    /// even without movement.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, "tap")]
    [InlineData(0.1f, 70, "")]
    [InlineData(0.25f, 0, "")]
    public void ATapIsShortAndStaysInPlace(float seconds, float pixels, string expected)
    {
        Screen.Dpi = 0;
        Surface.Attach(new Tapo { tapHandlers = [_witness] });
        Down(100, 100);
        Stage.Step(seconds);
        Up(100 + pixels, 100);
        Assert.Equal(expected, _witness.Story);
    }

    /// <summary>
    /// 90 pixels are too short and 110 are enough. The diagonal of 100 by 100 is about 141 long,
    /// and its tie between the axes goes to the vertical one.
    /// </summary>
    [Theory]
    [InlineData(-90, 0, false, "")]
    [InlineData(-110, 0, false, "Left")]
    [InlineData(100, 100, false, "Up")]
    [InlineData(300, 0, true, "")]
    public void ASwipeIsLongAndOfOneFinger(float x, float y, bool hasSecondFinger, string expected)
    {
        Surface.Attach(new Swipo { swipeHandler = _witness });
        Down(500, 500, 1);
        if (hasSecondFinger)
        {
            Down(10, 10, 2);
        }

        Move(500 + x, 500 + y, 1);
        Up(500 + x, 500 + y, 1);
        // In the rows without a second finger this release has no press before it, and must add
        // nothing to the story.
        Up(10, 10, 2);
        Assert.Equal(expected, _witness.Story);
    }

    [Fact]
    public void SlidingOntoAnElementTouchesItButHoveringDoesNot()
    {
        var touches = 0;
        Surface.Add(new UiNode().Area(left: 0.5f)).Attach(new Toucho()).Touch += () => touches++;
        // Crosses the element's edge with no finger down, which must not count. The same crossing
        // after Down does, and the release adds no second touch.
        Move(800, 500);
        Move(100, 500);
        Assert.Equal(0, touches);
        Down(100, 500);
        Move(800, 500);
        Up(800, 500);
        Assert.Equal(1, touches);
    }

    private sealed class Witness : IPinchAndDragHandler, ITapHandler, ISwipeHandler
    {
        private readonly List<string> _calls = [];

        public string Story => string.Join(' ', _calls);
        public PointerEvent? LastPointer { get; private set; }

        public void OnBeginPinch(PinchEventData pinch) => _calls.Add("beginPinch");

        public void OnPinch(PinchEventData pinch) => _calls.Add($"pinch{pinch.Delta()}");

        public void OnEndPinch(PinchEventData pinch) => _calls.Add("endPinch");

        /// <summary>
        /// Keeps the pointer so that a test can cancel its drag from outside.
        /// </summary>
        public void OnBeginDrag(PointerEvent pointer) => _calls.Add($"begin{(LastPointer = pointer).Id}");

        public void OnDrag(PointerEvent pointer) => _calls.Add($"drag{pointer.Id}");

        public void OnEndDrag(PointerEvent pointer) => _calls.Add($"end{pointer.Id}");

        public void OnTap(PointerEvent pointer) => _calls.Add("tap");

        public void OnSwipe(SwipeDirection direction) => _calls.Add($"{direction}");
    }
}
