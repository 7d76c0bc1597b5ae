namespace Brask.Engine.Tests;

/// <summary>What an opaque panel tells the renderer that it hides of the world beneath it.</summary>
public sealed class WorldCoverTests : UiTest
{
    [Fact]
    public void APanelHidesWhatIsSurelyInsideItsOutlineOnlyWhileItIsOpaqueAndUpright()
    {
        // 800 x 400 from (100, 50), with corners of 40: the arcs leave 40 * (1 - 1 / sqrt 2), about 11.7, at each side.
        var (panel, shape, cover) = Panel();
        var holder = Show(Ui.Node("Holder", panel));
        var hidden = Hidden(cover);
        Assert.NotNull(hidden);
        var inset = 40 * (1 - 1 / MathF.Sqrt(2));
        AssertNear(new Vector2(100 + inset, 50 + inset), hidden.Value.Min, 2.5f);
        AssertNear(new Vector2(900 - inset, 450 - inset), hidden.Value.Max, 2.5f);

        // Cut by a rect mask above it to the half that shows.
        holder.With(new RectMask()).Area(0, 0, 0.25f, 1);
        Step();
        Assert.InRange(Hidden(cover)!.Value.Right, 478, 480);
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
        };
        foreach (var (why, make, undo) in showThrough)
        {
            make();
            Step();
            Assert.True(Hidden(cover) is null, $"A panel with {why} still hides the world.");
            undo();
            Step();
            Assert.True(Hidden(cover) is not null, $"A panel no longer with {why} hides nothing.");
        }
    }

    // A panel that pops in may grow faster one way than the other, and then its corners are not round on the screen.
    [Fact]
    public void APanelStretchedOneWayHidesNothingThatItsCornersLeaveOut()
    {
        var (panel, shape, cover) = Panel();
        Show(panel);
        foreach (
            var scale in (ReadOnlySpan<Vector3>)[new(1, 1, 1), new(0.25f, 1, 1), new(1, 0.25f, 1), new(-0.5f, 2, 1)]
        )
        {
            panel.LocalScale = scale;
            Step();
            var hidden = Hidden(cover)!.Value;
            Assert.True(Matrix4x4.Invert(panel.LocalToWorld, out var toPanel));
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [hidden.Min, hidden.Max, new(hidden.Left, hidden.Top), new(hidden.Right, hidden.Bottom)]
            )
            {
                var inPanel = Vector3.Transform(new Vector3(corner, 0), toPanel);
                Assert.True(
                    shape.Covers(new(inPanel.X, inPanel.Y)),
                    $"Scaled by {scale}, the panel hides {corner}, which lies outside its outline."
                );
            }
        }
    }

    // The renderer asks before every frame that has a camera on the screen.
    [Fact]
    public void AskingWhatTheCoversHideMakesNoGarbage()
    {
        Show(Panel().Panel);
        var covers = Stage.Get<WorldCovers>();
        List<Canvas> shown = [.. Canvas.InDrawOrder()];
        List<Rect> hidden = [];
        covers.Collect(Root.Scene!, Stage.Scenes.Loaded, shown, hidden);
        hidden.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        covers.Collect(Root.Scene!, Stage.Scenes.Loaded, shown, hidden);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(hidden);
    }

    private static (UiNode Panel, Shape Shape, WorldCover Cover) Panel()
    {
        var shape = new Shape
        {
            Fill = Color.Grey,
            CornerRadius = 40,
            EdgeWidth = 4,
        };
        var cover = new WorldCover();
        var panel = Ui.Node("Panel").With(shape, cover).At(Anchor.BottomLeft).Size(800, 400).Offset(100, 50);
        return (panel, shape, cover);
    }

    private static Rect? Hidden(WorldCover cover) => cover.Hidden(out var pixels) is null ? null : pixels;

    private static void AssertNear(Vector2 expected, Vector2 found, float within) =>
        Assert.True(Vector2.Distance(expected, found) <= within, $"Expected {expected}, found {found}.");
}
