namespace Brask.Engine.Tests;

/// <summary>Leaving out the world under an opaque panel changes no pixel of the frame.</summary>
public sealed class WorldCoverPictureTests
{
    /// <summary>Both as a screenshot draws it, as a GPU would, and as the window shows it, which on a software driver
    /// is drawn without smooth edges or soft shadows.</summary>
    [DisplayFact]
    public void TheFrameIsTheSameWithTheWorldUnderThePanelLeftOut()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "World cover");
        var world = SunlitWorld(new Camera { Clear = CameraClear.Sky });
        world.Add(
            new Node("Ground").With(
                new MeshRenderer { Mesh = ShadowSightTests.Ground(20), Material = Plain(Color.White) }
            )
        );
        // Posts in a grid, some wholly under the panel, some across its edge, some above it, all casting shadows.
        for (var x = -6; x <= 6; x += 2)
        {
            for (var z = -6; z <= 6; z += 3)
            {
                var post = world.Add(
                    new Node("Post")
                        .Placed(new(x, 1, z), new(0, 30, 0))
                        .With(new MeshRenderer { Mesh = Mesh.Quad, Material = Plain(new Color(0.8f, 0.3f, 0.2f, 1)) })
                );
                post.LocalScale = new(1, 2, 1);
            }
        }
        stage.Add(world);
        stage.Add(
            Ui.Canvas(
                "Screen",
                Ui.Node("Panel")
                    .With(
                        new Shape
                        {
                            Fill = Color.Grey,
                            CornerRadius = 40,
                            EdgeWidth = 4,
                        }
                    )
                    .Dock(Side.Bottom, 720)
                    .Inset(left: 40, right: 40, bottom: 40)
                    .As(out var panel)
            )
        );
        var covers = stage.Get<WorldCovers>();
        // At rest, and caught in a slide from the right: off whole pixels and partly beyond the screen's edge. Each
        // leaves at least its share of the screen unshaded.
        foreach (var (slide, share) in new[] { (0f, 4), (613.37f, 5) })
        {
            covers.IsOn = true;
            panel.AnchoredPosition = new(slide, 0);
            window.Step(1f / 60);
            window.Step(1f / 60);

            var (covered, coveredShown) = (window.TakeScreenshot(), Renderer(stage).CaptureShownFrame());
            var (pixels, draws) = Renderer(stage).Covered;
            covers.IsOn = false;
            window.Step(1f / 60);
            var (whole, wholeShown) = (window.TakeScreenshot(), Renderer(stage).CaptureShownFrame());

            Assert.Equal((0, 0), Renderer(stage).Covered);
            Assert.True(pixels > (long)whole.Width * whole.Height / share, $"Only {pixels} pixels were left unshaded.");
            Assert.True(draws > 0, "No post under the panel was left out.");
            TestWindow.AssertSamePixels(covered, whole, $"the screenshot at {slide} with the world left out differs");
            TestWindow.AssertSamePixels(
                coveredShown,
                wholeShown,
                $"the frame shown at {slide} with the world left out differs"
            );
        }
    }

    [DisplayFact]
    public void TheWorldStillShowsThroughSeeThroughPanelsAndRoundedCorners()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Covered world");
        var wall = new Node("Wall")
            .Placed(new(0, 0, 2))
            .With(
                new MeshRenderer
                {
                    Mesh = Mesh.Quad,
                    Material = new Material(Surface.Plain) { IsLit = false, MainColor = Color.Hex(0x00FF00) },
                }
            );
        wall.LocalScale = new(20, 20, 1);
        var camera = new Camera { Clear = CameraClear.Color, Background = Color.Black };
        stage.Add(new Node("World").Containing(wall, new Node("Eye").Placed(new(0, 0, -2)).With(camera)));
        var blue = Color.Hex(0x0000FF);
        stage.Add(
            Ui.Canvas(
                "Overlay",
                Ui.Box(blue).Size(600).Floating().At(Anchor.BottomLeft, 60, 60),
                Ui.Box(blue.WithAlpha(0.5f)).Size(600).Floating().At(Anchor.BottomLeft, 720, 60),
                Ui.Box(blue, cornerRadius: 240).Size(600).Floating().At(Anchor.BottomLeft, 1320, 60)
            )
        );
        window.Step(1f / 60);

        var picture = window.TakeScreenshot();
        Assert.True(
            Renderer(stage).Covered.Pixels > 0,
            "Nothing of the world was left unshaded under the opaque panels."
        );
        Color At(float x, float y) => picture.GetPixel((int)(x * Canvas.ScaleFactor), (int)(y * Canvas.ScaleFactor));
        Assert.True(At(360, 360).B > 0.9f, "The opaque panel does not show.");
        Assert.True(At(1020, 360).G > 0.3f, "The world is missing under the see-through panel.");
        Assert.True(At(1340, 80).G > 0.9f, "The world is missing beside a rounded corner.");
        Assert.True(At(1800, 1000).G > 0.9f, "The world is missing where nothing covers it.");
    }

    private static Renderer Renderer(Stage stage) => (Renderer)stage.Require<ICameraRenderer>();

    private static Material Plain(Color color) => new(Surface.Plain) { MainColor = color, IsTwoSided = true };

    /// <summary>
    /// A world lit by a slanting sun, with a small shadow map over forty metres square, seen through
    /// <paramref name="camera"/> from twelve metres off, looking down at the middle.
    /// </summary>
    internal static Node SunlitWorld(Camera camera)
    {
        var world = new Node("World").With(
            new Lighting
            {
                SunDirection = new(-1, 1, -1),
                ShadowResolution = 256,
                ShadowArea = new Bounds(new(-20, 0, -20), new(20, 4, 20)),
            }
        );
        world.Add(new Node("Eye").Placed(new(0, 6, -12), new(25, 0, 0)).With(camera));
        return world;
    }
}
