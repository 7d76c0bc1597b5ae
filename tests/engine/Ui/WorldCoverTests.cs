/*
 * Checks the screen rects that WorldCovers reports as hiding the world. Each test shows nodes on
 * the base class's canvas, steps a frame so that they are laid out, and reads the result through
 * Hidden, which runs Collect over the loaded scenes and the canvases in draw order. A reported
 * rect may be smaller than what really covers the world but never larger, since the world would be
 * missing where it shows. Hence the rects lie 1.5 pixels inside straight edges, and farther in at
 * round corners.
 */
namespace Brask.Engine.Tests;

/// <summary>What the overlays tell the renderer that they hide of the world beneath them.</summary>
public sealed class WorldCoverTests : UiTest
{
    [Fact]
    public void AShapeHidesWhatIsSurelyInsideItsOutlineOnlyWhileItIsOpaqueAndUpright()
    {
        // 800 x 400 from (100, 50), with corners of 40: the arcs leave 40 * (1 - 1 / sqrt 2), about 11.7, at each side.
        var (panel, shape) = Panel();
        var holder = Show(Ui.Node("Holder", panel));
        var hidden = Assert.Single(Hidden());
        var inset = 40 * (1 - 1 / MathF.Sqrt(2));
        // The 1.5 pixels kept free at each side shift a corner by about 2.1 diagonally, which the
        // tolerance of 2.5 lets through.
        AssertNear(new Vector2(100 + inset, 50 + inset), hidden.Min, 2.5f);
        AssertNear(new Vector2(900 - inset, 450 - inset), hidden.Max, 2.5f);

        // Cut by a rect mask above it to the half that shows.
        holder.With(new RectMask()).Area(0, 0, 0.25f, 1);
        // A quarter of the 1920 pixels ends at 480, and the 1.5 pixels kept free put the right
        // side at 478.5.
        Step();
        Assert.InRange(Assert.Single(Hidden()).Right, 478, 480);
        holder.Find<RectMask>()!.Enabled = false;
        holder.Area(0, 0, 1, 1);

        // Each of these shows the world through it, or may, and so it hides nothing.
        var showThrough = new (string Why, Action Do, Action Undo)[]
        {
            (
                "a fade above it",
                () => holder.With(new GroupFader { Alpha = 0.99f }),
                () => holder.Find<GroupFader>()!.Enabled = false
            ),
            ("a see-through tint", () => shape.Alpha = 0.9f, () => shape.Alpha = 1),
            ("a see-through fill", () => shape.Fill = Color.Grey.WithAlpha(0.5f), () => shape.Fill = Color.Grey),
            (
                "a see-through end of its gradient",
                () => shape.FillEnd = Color.Grey.WithAlpha(0.5f),
                () => shape.FillEnd = null
            ),
            (
                "a see-through edge",
                () => shape.EdgeColor = Color.White.WithAlpha(0.5f),
                () => shape.EdgeColor = Color.White
            ),
            ("an effect", () => shape.Effect = new Greyscale(), () => shape.Effect = null),
            ("a turn", () => panel.LocalEuler = new(0, 0, 5), () => panel.LocalEuler = Vector3.Zero),
            ("being switched off", () => panel.SetActive(false), () => panel.SetActive(true)),
            ("its shape switched off", () => shape.Enabled = false, () => shape.Enabled = true),
            (
                "a mask that keeps its shape from being drawn",
                () => panel.With(new SpriteMask { ShowsGraphic = false }),
                () => panel.Find<SpriteMask>()!.Enabled = false
            ),
            ("too small a side", () => panel.Size(800, 40), () => panel.Size(800, 400)),
            (
                "its canvas switched off",
                () => Root.Find<Canvas>()!.Enabled = false,
                () => Root.Find<Canvas>()!.Enabled = true
            ),
            (
                "the covers switched off",
                () => Stage.Get<WorldCovers>().IsOn = false,
                () => Stage.Get<WorldCovers>().IsOn = true
            ),
        };
        // Each case is undone and checked again before the next, so that a count of zero can come
        // only from the case at hand and not from one left over.
        foreach (var (why, make, undo) in showThrough)
        {
            make();
            Step();
            Assert.True(Hidden().Count == 0, $"A panel with {why} still hides the world.");
            undo();
            Step();
            Assert.True(Hidden().Count == 1, $"A panel no longer with {why} hides nothing.");
        }
    }

    [Fact]
    public void WhatAMaskClipsHidesOnlyWithinItsOutlineAndAPictureCutOutHidesNothing()
    {
        // A see-through clip of 400 from (100, 100) with corners of 100 around a child twice its size.
        var child = Ui.Box(Color.White).Size(800).Floating().At(Anchor.BottomLeft, -200, -200);
        // The child reaches from -100 to 700 on the canvas, past the clip on all sides, so the
        // clip alone decides what is hidden. The clip's own fill is see-through and adds no rect.
        var clip = Show(
            Ui.Node("Clip", child)
                .With(new Shape { Fill = Color.White.WithAlpha(0.5f), CornerRadius = 100 }, new RectMask())
                .Size(400)
                .At(Anchor.BottomLeft, 100, 100)
        );
        // A RectMask cuts along the straight sides and ignores the corner radius: 100 to 500, less
        // 1.5 at each side.
        var square = Assert.Single(Hidden());
        AssertNear(new Vector2(101.5f), square.Min, 0.01f);
        AssertNear(new Vector2(498.5f), square.Max, 0.01f);

        clip.Find<RectMask>()!.Enabled = false;
        clip.With(new SpriteMask());
        Step();
        // A SpriteMask cuts along the rounded outline. Its arcs take 100 * (1 - 1 / sqrt 2), about
        // 29.3, and with the 1.5 the rect runs from about 130.8 to 469.2.
        var rounded = Assert.Single(Hidden());
        var inset = 100 * (1 - 1 / MathF.Sqrt(2)) + 1.5f;
        AssertNear(new Vector2(100 + inset), rounded.Min, 0.01f);
        AssertNear(new Vector2(500 - inset), rounded.Max, 0.01f);

        // With a picture as the mask there is no outline to reckon with, so nothing may be
        // reported.
        clip.Find<Shape>()!.Enabled = false;
        clip.With(new Image());
        Step();
        Assert.Empty(Hidden());
    }

    [Fact]
    public void ARectInsideAnotherIsNotKept()
    {
        // Cards on a panel, one of them reaching out of it, and a box drawn before a larger one around it.
        Show(
            Ui.Node("Panel")
                .With(new Shape { Fill = Color.Grey })
                .Size(800, 400)
                .At(Anchor.BottomLeft, 100, 100)
                .Containing(
                    Ui.Box(Color.White).Size(100).Floating().At(Anchor.BottomLeft, 10, 10),
                    Ui.Box(Color.White).Size(100).Floating().At(Anchor.BottomLeft, 750, 10)
                )
        );
        // Drawn first and then enclosed by the box of 300, this one has to leave the list again
        // when the larger rect arrives. The card at 10 goes because the panel already encloses it,
        // while the card at 750 ends at 950, past the panel's 900, and is kept whole.
        Show(Ui.Box(Color.White).Size(100).Floating().At(Anchor.BottomLeft, 1200, 100));
        Show(Ui.Box(Color.White).Size(300).Floating().At(Anchor.BottomLeft, 1150, 50));
        Assert.Equal(
            [new Rect(101.5f, 101.5f, 797, 397), new Rect(851.5f, 111.5f, 97, 97), new Rect(1151.5f, 51.5f, 297, 297)],
            Hidden()
        );
    }

    [Fact]
    public void OnlyTheLargestFewAreKept()
    {
        // Three boxes too many, each 4 wider than the last. Each starts 100 pixels farther right
        // than the one before, so none encloses an earlier one and only the limit can drop a rect.
        for (var index = 0; index < WorldCovers.MostRects + 3; index++)
        {
            Show(Ui.Box(Color.White).Size(60 + 4 * index).Floating().At(Anchor.BottomLeft, 100 * index, 100));
        }
        var hidden = Hidden();
        Assert.Equal(WorldCovers.MostRects, hidden.Count);
        // The boxes of 60, 64 and 68 have to go. The smallest one kept is 72 wide and reported as
        // 69, whereas the box of 68 would be reported as 65 and fail.
        Assert.True(hidden.Min(rect => rect.Width) > 60 + 4 * 2, "A smaller rect was kept over a larger one.");
    }

    [Fact]
    public void AScenesCamerasAreHiddenOnlyByTheOverlaysOfItsOwnSceneAndThoseAfter()
    {
        Stage.Scenes.Register("Over", 10, () => Ui.Canvas("Over", Panel().Panel));
        var over = Stage.Scenes.LoadNow("Over");
        Step();

        // The root scene shows no cover of its own, so its single rect comes from the later scene
        // "Over". "Above" comes after both and has no overlay, and what lies before it does not
        // count.
        Assert.Single(Hidden(Root.Scene!));
        Assert.Single(Hidden(over));
        Stage.Scenes.Register("Above", 20, () => new Node("Above"));
        Assert.Empty(Hidden(Stage.Scenes.LoadNow("Above")));
    }

    // A pop-in scales a panel one way more than the other, which stretches its corners into ellipses.
    [Fact]
    public void APanelStretchedOneWayHidesNothingThatItsCornersLeaveOut()
    {
        var (panel, shape) = Panel();
        Show(panel);
        // Guards against a loop that passes because nothing was hidden: one rect for each of the
        // three scales that do not mirror makes 12 corners. The mirrored panel may hide nothing.
        var corners = 0;
        foreach (
            var scale in (ReadOnlySpan<Vector3>)[new(1, 1, 1), new(0.25f, 1, 1), new(1, 0.25f, 1), new(-0.5f, 2, 1)]
        )
        {
            panel.LocalScale = scale;
            Step();
            Assert.True(Matrix4x4.Invert(panel.LocalToWorld, out var toPanel));
            foreach (var hidden in Hidden())
            {
                foreach (
                    var corner in (ReadOnlySpan<Vector2>)
                        [hidden.Min, hidden.Max, new(hidden.Left, hidden.Top), new(hidden.Right, hidden.Bottom)]
                )
                {
                    // Taken back through the inverse, the corner can be held against the outline
                    // as it is before scaling, where its arcs are still circles.
                    var inPanel = Vector3.Transform(new Vector3(corner, 0), toPanel);
                    Assert.True(
                        shape.Covers(new(inPanel.X, inPanel.Y)),
                        $"Scaled by {scale}, the panel hides {corner}, which lies outside its outline."
                    );
                    corners++;
                }
            }
        }
        // The upright ones hide something at least.
        Assert.True(corners >= 12);
    }

    // The renderer asks before every frame that has a camera on the screen.
    [Fact]
    public void AskingWhatTheCoversHideMakesNoGarbage()
    {
        Show(Panel().Panel);
        Show(Ui.Node("Clip", Panel().Panel).With(new RectMask()).Area(0, 0.5f, 1, 1));
        var covers = Stage.Get<WorldCovers>();
        List<Canvas> shown = [.. Canvas.InDrawOrder()];
        List<Rect> hidden = [];
        // This first call lets the lists grow. Clear keeps their capacity, so the measured call
        // finds room, and the canvases were listed beforehand because that allocates too.
        covers.Collect(Root.Scene!, Stage.Scenes.Loaded, shown, hidden);
        hidden.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        covers.Collect(Root.Scene!, Stage.Scenes.Loaded, shown, hidden);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The second panel lies in the upper half of the screen, clear of the first. Two rects
        // show that the measured call did its full work.
        Assert.Equal(2, hidden.Count);
    }

    /// <summary>
    /// An opaque panel with round corners, which hides something as it stands. It is not on the
    /// stage yet: the caller adds it and steps, and can alter the shape it gets along with it.
    /// </summary>
    private static (UiNode Panel, Shape Shape) Panel()
    {
        var shape = new Shape
        {
            Fill = Color.Grey,
            CornerRadius = 40,
            EdgeWidth = 4,
        };
        var panel = Ui.Node("Panel").With(shape).At(Anchor.BottomLeft).Size(800, 400).Offset(100, 50);
        return (panel, shape);
    }

    /// <summary>
    /// Asks on behalf of the given scene's cameras, or of the root scene's. Changes to nodes need a
    /// Step first, or the old layout is read.
    /// </summary>
    private List<Rect> Hidden(Scene? scene = null)
    {
        List<Rect> hidden = [];
        Stage.Get<WorldCovers>().Collect(scene ?? Root.Scene!, Stage.Scenes.Loaded, [.. Canvas.InDrawOrder()], hidden);
        return hidden;
    }

    private static void AssertNear(Vector2 expected, Vector2 found, float within) =>
        Assert.True(Vector2.Distance(expected, found) <= within, $"Expected {expected}, found {found}.");
}
