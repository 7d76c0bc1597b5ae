namespace Brask.Engine.Tests;

/// <summary>Leaving a drop shadow out beneath its own opaque fill changes no pixel of the frame.</summary>
public sealed class HiddenShadowPictureTests
{
    private static readonly Shadow Drop = new(Color.Black.WithAlpha(0.45f), new Vector2(0, -6), Blur: 10);

    [DisplayFact]
    public void TheFrameIsTheSameWithTheShadowsBeneathOpaquePanelsLeftOut()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Hidden shadows");
        var backdrop = Ui.Row(0).Named("Stripes").Area(0, 0, 1, 1);
        for (var stripe = 0; stripe < 16; stripe++)
        {
            backdrop.Add(Ui.Box(Color.Lerp(Color.Hex(0xE0C040), Color.Hex(0x3080E0), stripe / 15f)).Grow());
        }
        stage.Add(
            Ui.Canvas(
                "Screen",
                backdrop,
                // A gradient panel at a place and size of no whole pixels, its shadow all round it.
                Panel(Color.Hex(0x606060), Color.Hex(0x303030), 24)
                    .Size(500.3f, 380.6f)
                    .At(Anchor.BottomLeft, 60.4f, 70.7f),
                // A flat one, and a see-through one whose shadow shows through it.
                Panel(Color.Hex(0x802020), null, 0).Size(300, 300).At(Anchor.BottomLeft, 620, 60),
                Panel(Color.Hex(0x208020).WithAlpha(0.6f), null, 12).Size(300, 300).At(Anchor.BottomLeft, 980, 60),
                // One faded with its group, and one inside a rounded mask that cuts through its middle.
                Panel(Color.Hex(0x202080), Color.Hex(0x101040), 16)
                    .Size(400, 240)
                    .At(Anchor.TopLeft, 60, -40)
                    .With(new GroupFader { Alpha = 0.7f }),
                Ui.Node("Rounded", Panel(Color.Hex(0x806020), null, 8).Size(560, 300).At(Anchor.Center))
                    .With(new Shape { Fill = Color.White, CornerRadius = 140 }, new SpriteMask { ShowsGraphic = false })
                    .Size(460, 300)
                    .At(Anchor.TopRight, -60, -40)
            )
        );
        AssertSameWithShadowsLeftOut(stage, window);
    }

    [DisplayFact]
    public void TheFrameIsTheSameForStretchedPanelsPillsAndCircles()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Stretched and round shadows");
        // A blur wide for the corners, as a pill's or a circle's always is.
        var wide = new Shadow(Color.Black.WithAlpha(0.9f), new Vector2(0, -12), Blur: 30);
        UiNode Stretched(float cornerRadius, float x, float y)
        {
            var panel = Panel(Color.Hex(0xC04040), null, cornerRadius, wide).Size(480, 720).At(Anchor.Center);
            panel.LocalScale = new Vector3(x, y, 1);
            return Ui.Node("Stretch", panel).Size(480 * MathF.Abs(x), 720 * y);
        }
        stage.Add(
            Ui.Canvas(
                "Screen",
                Ui.Box(Color.Hex(0xE0E0E0)).Area(0, 0, 1, 1),
                // Squashed and stretched as an animation may have them, mirrored too, round cornered and square.
                Stretched(150, 1, 0.5f).At(Anchor.TopLeft, 60, -60),
                Stretched(150, -1, 0.5f).At(Anchor.TopLeft, 600, -60),
                Stretched(150, 0.5f, 1).At(Anchor.TopRight, -60, 0),
                Stretched(0, 1, 0.5f).At(Anchor.BottomLeft, 60, 60),
                Panel(Color.Hex(0x4040C0), null, 150, wide).Size(500, 300).At(Anchor.BottomLeft, 600, 60),
                Panel(Color.Hex(0x40C040), null, 150, wide).Size(300, 300).At(Anchor.BottomLeft, 1160, 60)
            )
        );
        AssertSameWithShadowsLeftOut(stage, window);
    }

    [DisplayFact]
    public void TheFrameIsTheSameForPanelsCutByAListScaledOrCastingFar()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Cut and far shadows");
        var far = new Shadow(Color.Hex(0x2040A0).WithAlpha(0.5f), new Vector2(45, -40), Blur: 12);
        stage.Add(
            Ui.Canvas(
                "Screen",
                Ui.Box(Color.Hex(0xE0E0E0)).Area(0, 0, 1, 1),
                // A list's viewport scrolled part way, cutting a panel through its middle and its shadow.
                Ui.Node(
                        "Viewport",
                        Panel(Color.Hex(0xC04040), null, 20).Size(600, 500).At(Anchor.TopLeft, 33.3f, 140.6f)
                    )
                    .Clipped()
                    .Size(560, 420)
                    .At(Anchor.TopLeft, 60, -60),
                // A shadow thrown further than it is blurred, in a see-through colour.
                Panel(Color.Hex(0x40A040), null, 24, far).Size(500, 400).At(Anchor.TopRight, -140, -80),
                // A panel drawn larger than its layout, as a pop in an animation has it.
                Panel(Color.Hex(0x806020), Color.Hex(0x403010), 30)
                    .Size(420, 300)
                    .At(Anchor.Bottom, 0, 140)
                    .ScaledBy(1.25f)
            )
        );
        AssertSameWithShadowsLeftOut(stage, window);
    }

    /// <summary>Settles the screen, then compares a frame with the hidden shadows left out to one with them drawn whole.</summary>
    private static void AssertSameWithShadowsLeftOut(Stage stage, GameWindow window)
    {
        window.Step(1f / 60);
        window.Step(1f / 60);

        var shapes = ((Renderer)stage.Require<ICameraRenderer>()).Shapes;
        var before = shapes.ShadowPixelsLeftOut;
        window.Step(1f / 60);
        var leftOut = window.TakeScreenshot();
        var pixels = shapes.ShadowPixelsLeftOut - before;
        shapes.LeavesOutHiddenShadow = false;
        window.Step(1f / 60);
        var whole = window.TakeScreenshot();

        Assert.True(pixels > 0, "No shadow was left out beneath its panel.");
        TestWindow.AssertSamePixels(leftOut, whole, "the frame with the shadows beneath the panels left out differs");
    }

    private static UiNode Panel(Color fill, Color? fillEnd, float cornerRadius, Shadow? shadow = null) =>
        Ui.Node("Panel")
            .Floating()
            .With(
                new Shape
                {
                    Fill = fill,
                    FillEnd = fillEnd,
                    CornerRadius = cornerRadius,
                    EdgeWidth = 3,
                    EdgeColor = Color.White,
                    Shadow = shadow ?? Drop,
                }
            );
}
