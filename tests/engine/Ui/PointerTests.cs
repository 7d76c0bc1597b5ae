/*
 * Checks which node receives a pointer event and in what order presses, clicks, drags and hovers
 * are reported. Small listener components add a line with their node's name to one shared list,
 * and the tests compare that list with the expected sequence. Because xUnit creates a new instance
 * for each test, the list starts empty. The hit tests at the end ask PointerRouter directly or mix
 * overlay, world canvas and collider targets.
 */
namespace Brask.Engine.Tests;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen, where nodes without an explicit place are expected.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    private readonly List<string> _heard = [];

    [Fact]
    public void AClickWithinOneFrameBubblesFromTheFrontmostGraphic()
    {
        Show(Tappable("behind"));
        Show(Tappable("front").Size(200).Containing(Box().Size(400, 20)));

        // The point is 150 from the centre, outside the front node's half width of 100 but on its
        // child, which reaches 200. The child has no listener, so the event climbs to its parent
        // and stops short of the node behind.
        Click(Middle + new Vector2(150, 0));

        Assert.Equal(["front down", "front up", "front click"], _heard);
    }

    [Fact]
    public void ReleasingElsewhereEndsThePressWithoutAClick()
    {
        Show(Tappable("button").Size(100));

        // Ends in the screen corner, far off the button, so the release still reports "up" but
        // makes no click.
        Pull(Middle, Vector2.Zero);
        Release();

        Assert.Equal(["button down", "button up"], _heard);
    }

    [Theory]
    [InlineData(5, "button down,button up,button click")]
    [InlineData(40, "button down,button lost,list begin,list drag,list end")]
    public void ADragBegunOnAButtonGoesToTheListBehindIt(float distance, string expected)
    {
        Show(Ui.Node("list", Tappable("button").Size(300)).With(new DragListener(_heard)));

        Pull(Middle, Middle + new Vector2(0, distance));
        Release();

        // Drag lines may repeat, once per movement, so duplicates are dropped before comparing.
        Assert.Equal(expected.Split(','), _heard.Distinct());
    }

    [Fact]
    public void AHandlerCancelsADragByClearingItsTarget()
    {
        Show(Ui.Node("map").With(new DragListener(_heard) { Refuses = true }));

        Pull(Middle, Vector2.Zero);
        Release();

        // Clearing the target while the drag begins leaves neither a drag nor an end to report.
        Assert.Equal(["map begin"], _heard);
    }

    [Fact]
    public void TwoFingersPressTwoThings()
    {
        Show(Tappable("left").Area(right: 0.5f));
        Show(Tappable("right").Area(left: 0.5f));
        var (left, right) = (new Vector2(100), new Vector2(1500, 100));

        // The second finger is still down when the first lifts, so each pointer must keep its own
        // press.
        Send(InputEvent.PointerDown(left, 1), InputEvent.PointerDown(right, 2), InputEvent.PointerUp(left, 1));

        Assert.Equal(["left down", "right down", "left up", "left click"], _heard);
    }

    [Fact]
    public void HoverReachesEveryAncestorOnce()
    {
        Show(
            Ui.Node("outer", Ui.Node("inner").Size(50).With(new HoverListener(_heard)))
                .Size(200)
                .With(new HoverListener(_heard))
        );

        // The inner node reaches 25 from the centre and the outer 100. At 0 both are entered, 10
        // changes nothing, 80 leaves the inner one and 300 the outer one.
        foreach (var offset in new[] { 0, 10, 80, 300 })
        {
            Send(InputEvent.PointerMove(Middle + new Vector2(offset, 0)));
        }

        Assert.Equal(["outer enter", "inner enter", "inner exit", "outer exit"], _heard);
    }

    [Fact]
    public void SwitchingEventsOffDropsTheSecondTapOfAFrameAndEndsPresses()
    {
        Show(Tappable("button").With(new Button(), out var button));
        button.Clicked += () => PointerRouter.Current.Enabled = false;
        // Queues one tap ahead of the next, so both arrive in the same frame. The first one's
        // handler switches the router off, and the second must then be dropped.
        Input.PostClick(Middle);
        Click(Middle);
        Assert.Equal(["button down", "button up", "button click"], _heard);

        _heard.Clear();
        PointerRouter.Current.Enabled = true;
        Send(InputEvent.PointerDown(Middle));
        PointerRouter.Current.Enabled = false;
        // The held press has to be ended here, as lost, so that the release after switching on
        // again finds nothing to finish.
        Step();
        PointerRouter.Current.Enabled = true;
        Release();
        Assert.Equal(["button down", "button lost"], _heard);
    }

    [Theory]
    [InlineData("rect mask", 0, 0, true)]
    [InlineData("rect mask", 70, 0, false)]
    [InlineData("round mask", 30, 30, true)]
    [InlineData("round mask", 45, 45, false)]
    [InlineData("escaped mask", 70, 0, true)]
    [InlineData("invisible", 0, 0, true)]
    [InlineData("ignored", 0, 0, false)]
    [InlineData("hidden canvas", 0, 0, false)]
    [InlineData("deaf canvas", 0, 0, false)]
    [InlineData("alpha", -50, 0, true)]
    [InlineData("alpha", 50, 0, false)]
    [InlineData("mirrored alpha", 50, 0, true)]
    [InlineData("flat", 90, 0, true)]
    [InlineData("turned", 0, 130, true)]
    [InlineData("turned", 90, 90, false)]
    [InlineData("half flipped", 45, 90, true)]
    [InlineData("half flipped", 55, 0, false)]
    [InlineData("negative", 0, 0, false)]
    public void HitsFollowWhatIsDrawn(string setting, float x, float y, bool isHit)
    {
        var target = Ui.Image(out var image).Size(200);
        var leftHalf = new Sprite(Texture.Computed(8, 8, place => place.X < 0.5f ? Color.White : Color.Clear));
        // A nested canvas with its own sorting leaves its parent's clipping, but not the parent's
        // wish to ignore pointers.
        var raised = new Canvas(CanvasKind.Nested) { OverridesSorting = true, SortOrder = 1 };
        // Also matches "mirrored alpha", where the opaque left half ends up on the right.
        if (setting.EndsWith("alpha", StringComparison.Ordinal))
        {
            (image.Sprite, image.HitAlphaThreshold) = (leftHalf, 0.5f);
        }

        Show(
            setting switch
            {
                "rect mask" => Ui.Node("Mask", target).Size(100).Clipped(),
                "round mask" => Ui.Box(Color.White, Shape.Round).Containing(target).Size(100).Masked(),
                "escaped mask" => Ui.Node("Mask", target.With(raised)).Size(100).Clipped(),
                "invisible" => target.With(new GroupFader { Alpha = 0 }),
                "ignored" => Ui.Node("Group", target.With(raised)).IgnorePointers(),
                "hidden canvas" => target.With(new Canvas(CanvasKind.Nested) { Enabled = false }),
                "deaf canvas" => target.With(new Canvas(CanvasKind.Nested) { ReceivesPointers = false }),
                "mirrored alpha" => new UiNode { LocalScale = new Vector3(-1, 1, 1) }.Containing(target),
                "flat" => new UiNode { LocalScale = new Vector3(1, 1, 0) }.Containing(target),
                "turned" => target.Rotated(45),
                "half flipped" => new UiNode { LocalEuler = new Vector3(0, 120, 0) }.Containing(target),
                "negative" => target.Width(-200),
                _ => target,
            }
        );

        // A miss may find nothing or another node, such as the mask itself; both compare as false.
        Assert.Equal(isHit, PointerRouter.Current.HitAt(Middle + new Vector2(x, y))?.Node == target);
    }

    [Fact]
    public void OverlaysCoverWorldCanvasesWhichCoverColliders()
    {
        var eye = Stage.Add(
            new Node().Placed(new Vector3(0, 0, -10)).With(new Camera(), out var camera).With(new ColliderPicker())
        );
        // The listener is on the parent of the collider's node, so a picked collider must pass its
        // click upwards.
        Stage.Add(new Node("building").With(new TapListener(_heard)).Containing(new Node().With(new BoxCollider())));
        var bubble = Tappable("bubble").Size(1).OnLayer(5).With(new Canvas(CanvasKind.WorldSpace));
        Stage.Add(bubble.Placed(new Vector3(0, 0, -2), new Vector3(0, 180, 0)));
        var panel = Show(Tappable("panel"));

        Click(Middle);
        panel.SetActive(false);
        Click(Middle);
        // Takes the bubble's layer out of the camera's view, so it can no longer be hit and the
        // building behind it is next.
        camera.LayerMask &= ~Layers.MaskOf(5);
        Click(Middle);
        eye.Get<ColliderPicker>().Enabled = false;
        Click(Middle);

        // Four clicks give three lines, since the last one has no picker left to find the
        // building.
        Assert.Equal(["panel click", "bubble click", "building click"], _heard.Where(line => line.Contains("click")));
    }

    private UiNode Tappable(string name) => Ui.Node(name).With(new TapListener(_heard));

    private sealed class TapListener(List<string> heard) : Component, IPressHandler, IClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{Node.Name} down");

        /// <summary>
        /// Tells a real release from a press that was taken away by a drag or by switching events
        /// off.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) =>
            heard.Add($"{Node.Name} {(pointer.WasReleased ? "up" : "lost")}");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{Node.Name} click");
    }

    private sealed class HoverListener(List<string> heard) : Component, IHoverHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"{Node.Name} enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add($"{Node.Name} exit");
    }

    private sealed class DragListener(List<string> heard) : Component, IDragHandler
    {
        public bool Refuses { get; init; }

        public void OnBeginDrag(PointerEvent pointer)
        {
            heard.Add($"{Node.Name} begin");
            if (Refuses)
            {
                // Has to happen within the begin call, which is where the tests expect a drag to
                // be called off.
                pointer.DragTarget = null;
            }
        }

        public void OnDrag(PointerEvent pointer) => heard.Add($"{Node.Name} drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{Node.Name} end");
    }
}
