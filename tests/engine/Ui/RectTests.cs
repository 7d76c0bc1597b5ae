/*
 * Checks how anchors, pivots, offsets and parent sizes combine into a rectangle on screen, and how
 * canvases scale and sort. The root canvas works in design units of at least 1920 by 1080, so
 * expected values are computed against that size unless the screen is resized. After a resize a
 * Step comes before the checks, while changes to a node's own rectangle are read back at once.
 */
namespace Brask.Engine.Tests;

public sealed class RectTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    [InlineData(1260, 540, 2520, 1080)]
    public void CanvasExtendsTheDesignToFillTheScreen(int width, int height, float designWidth, float designHeight)
    {
        Screen.Resize(width, height);
        Step();

        AssertNear(new Vector2(designWidth, designHeight), Root.Size);
        AssertOnScreen(Root, 0, 0, width, height);
    }

    [Fact]
    public void AnchorsPivotAndOffsetsDescribeOneRect()
    {
        var node = Show(
            new UiNode
            {
                AnchorMin = new(0.25f, 0),
                AnchorMax = new(0.75f, 0),
                Pivot = new(0, 1),
            }
        );
        node.SizeDelta = new Vector2(-60, 100);
        node.AnchoredPosition = new Vector2(20, 300);

        // The anchors span 480 to 1440, so the width is 960 - 60. The pivot is the top left
        // corner, placed at 480 + 20 and 300, which puts the bottom at 200.
        AssertOnScreen(node, 500, 200, 900, 100);
        Assert.Equal((new Vector2(20, 200), new Vector2(-40, 300)), (node.OffsetMin, node.OffsetMax));

        // Moves just the lower left corner: the right edge stays at 1400 and the top at 300, so
        // size and position both change.
        node.OffsetMin = new Vector2(0, 50);
        AssertOnScreen(node, 480, 50, 920, 250);

        // The pivot lies on the left edge, so that edge stays in place while the width changes.
        node.SetSize(Axis.Horizontal, 100);
        AssertOnScreen(node, 480, 50, 100, 250);
    }

    [Fact]
    public void HelpersPinDockAndInset()
    {
        Show(
            Ui.Node(
                    "Padded",
                    Box().Size(100, 50).At(Anchor.TopRight).Inset(10).As(out var corner),
                    Box().Dock(Side.Bottom, 80).Inset(left: 5, bottom: 8).As(out var bar),
                    Box().Area(left: 0.5f).Inset(10, 0).As(out var half),
                    Box().At(Anchor.BottomLeft, 3, 4).Size(10).Floating().As(out var badge)
                )
                .Padding(20)
        );

        // Padding leaves 20 to 1900 across and 20 to 1060 up. The corner box is pushed in by 10
        // and keeps its size, the bar gives up 5 of its width, and the right half starts at 960 +
        // 10. The floating badge ignores the padding.
        AssertOnScreen(corner, 1790, 1000, 100, 50);
        AssertOnScreen(bar, 25, 28, 1875, 80);
        AssertOnScreen(half, 970, 20, 920, 1040);
        AssertOnScreen(badge, 3, 4, 10, 10);
    }

    [Fact]
    public void AWorldPositionBecomesAnAnchoredOneThatFollowsTheParent()
    {
        var node = Show(Box().Size(100).At(Anchor.TopRight));
        node.Position = new Vector3(1900, 1000, 0);
        // Measured from the parent's top right corner, (1920, 1080), to the node's own top right
        // corner.
        Assert.Equal(new Vector2(-20, -80), node.AnchoredPosition);

        Screen.Resize(2520, 1080);
        Step();
        // The root is now 2520 wide; 20 in from its right edge puts the node at 2400 to 2500.
        AssertOnScreen(node, 2400, 900, 100, 100);
    }

    [Fact]
    public void ReparentingCanKeepThePlaceOnScreen()
    {
        var node = Show(Box().Size(100).At(Anchor.BottomLeft, 40, 60));
        node.SetParent(Show(Box().Size(300).At(Anchor.TopRight)), keepWorldPlacement: true);

        AssertOnScreen(node, 40, 60, 100, 100);
    }

    [Fact]
    public void SizeChangesAreReportedInsideTheCallEvenBeforeTheFirstShowing()
    {
        var sizes = new List<Vector2>();
        var parent = Ui.Node("Parent", Box().Inset(10).As(out var child)).Size(100);
        child.SizeChanged += sizes.Add;

        parent.SizeDelta = new Vector2(200, 50);
        parent.AnchoredPosition = new Vector2(5, 5);
        parent.Pivot = Anchor.Top;

        // One report for three changes: the inset takes 20 off each side of 200 by 50, and neither
        // the move nor the new pivot alters a size. No step runs, so the report must come from
        // within the setter.
        Assert.Equal([new Vector2(180, 30)], sizes);
    }

    [Fact]
    public void CanvasesSortBySceneThenOrderAndHideWithTheirParents()
    {
        Stage.Scenes.Register("Front", 5, () => Ui.Canvas("Front").Set((Canvas canvas) => canvas.SortOrder = -9));
        var front = Stage.Scenes.LoadNow("Front").Roots[0];
        front.SetActive(true);
        Show(Ui.Node("Raised").With(new Canvas(CanvasKind.Nested) { OverridesSorting = true, SortOrder = 8 }));
        Show(Ui.Node("Inline").With(new Canvas(CanvasKind.Nested) { SortOrder = 8 }));
        Stage.Add(Ui.Canvas("Second"));
        // Scene order outranks canvas order: "Front" is last despite its -9. "Inline" doesn't
        // override sorting, so it has no entry of its own.
        Assert.Equal(["Root", "Second", "Raised", "Front"], Canvas.InDrawOrder().Select(canvas => canvas.Node.Name));

        Root.Get<Canvas>().Enabled = false;
        // "Raised" disappears with the root although it sorts by itself.
        Assert.Equal(["Second", "Front"], Canvas.InDrawOrder().Select(canvas => canvas.Node.Name));
    }

    [Fact]
    public void ACameraSpaceCanvasFillsItsCamerasView()
    {
        var camera = Stage.Add(new Node().Placed(new Vector3(3, 4, 5), new Vector3(20, 30, 0))).Attach(new Camera());
        var node = Stage.Add(Ui.Node("Plane").With(new Canvas(CanvasKind.CameraSpace) { Camera = camera }));
        Screen.Resize(1024, 768);
        Step();

        AssertOnScreen(node, 0, 0, 1024, 768);
        // The point is (-256, 192) from the screen's centre, and a screen 1024 wide stands for
        // 1920 units, so both are multiplied by 1.875.
        AssertNear(new Vector2(-480, 360), node.ScreenToLocal(new Vector2(256, 576))!.Value);
    }
}
