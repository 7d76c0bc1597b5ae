namespace Brask.Engine.Tests;

/// <summary>
/// Laying the screen's black down with the first camera's clear, rather than with a clear of its own, changes no pixel of
/// the frame as the window shows it, and leaves nothing of an earlier frame behind.
/// </summary>
public sealed class ScreenClearPictureTests
{
    public static TheoryData<string> Cases =>
        ["sky", "see-through colour", "nothing", "half the screen", "overlay first", "failing picture"];

    [DisplayTheory]
    [MemberData(nameof(Cases))]
    public void TheShownFrameIsTheSameWhicheverClearLaysTheBlackDown(string name)
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Screen clear");
        var camera = new Camera
        {
            Clear = name switch
            {
                "see-through colour" => CameraClear.Color,
                "nothing" or "overlay first" => CameraClear.Nothing,
                _ => CameraClear.Sky,
            },
            Background = new Color(0.2f, 0.4f, 0.9f, 0.5f),
            Viewport = name == "half the screen" ? new Rect(0, 0, 0.5f, 1) : new Rect(0, 0, 1, 1),
        };
        var world = WorldCoverPictureTests.SunlitWorld(camera);
        var ground = Plain();
        if (camera.Clear != CameraClear.Nothing)
        {
            world.Add(
                new Node("Ground").With(new MeshRenderer { Mesh = ShadowSightTests.Ground(20), Material = ground })
            );
            world.Add(
                new Node("Post")
                    .Placed(new(0, 1, 0), new(0, 30, 0))
                    .With(new MeshRenderer { Mesh = Mesh.Quad, Material = Plain() })
            );
        }
        var panel = Ui.Canvas("Panel", Ui.Box(Color.Grey).Size(600).Floating().At(Anchor.BottomLeft, 60, 60));
        if (name == "overlay first")
        {
            // The world's scene comes after the one that holds the panel, so the panel is drawn on the screen first and
            // the camera, which sees nothing, must leave it as it is.
            stage.Scenes.Register("Later", 1, () => world);
            stage.Scenes.LoadNow("Later");
            stage.Add(panel);
        }
        else
        {
            stage.Add(world);
            stage.Add(panel);
        }
        // A camera of a scene of its own, drawn after the world, floods the screen just before each capture, so that a
        // screen left uncleared shows it.
        var flood = Flood(stage, CameraClear.Nothing);

        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        Texture Shown(bool folds)
        {
            window.Step(1f / 60);
            // Drawn without being shown, so that the next frame is drawn over it.
            flood.Clear = CameraClear.Color;
            renderer.DrawFrame();
            flood.Clear = CameraClear.Nothing;
            if (name == "failing picture")
            {
                // The camera's draw fails before it has cleared anything, so the world is left out of the frame.
                ground.MainTexture = Texture.Rendered(
                    4,
                    4,
                    _ => throw new InvalidOperationException("Broken picture.")
                );
            }
            renderer.FoldsScreenClear = folds;
            return renderer.CaptureShownFrame();
        }
        var (separate, folded) = (Shown(folds: false), Shown(folds: true));

        TestWindow.AssertSamePixels(separate, folded, $"with the {name} camera's clear laying the black down");
        for (var y = 0; y < folded.Height; y += 4)
        {
            for (var x = 0; x < folded.Width; x += 4)
            {
                Assert.False(folded.GetPixel(x, y) == Color.Hex(0xFF00FF), $"At ({x}, {y}) an earlier frame shows.");
            }
        }
        var middleOfPanel = folded.GetPixel((int)(360 * Canvas.ScaleFactor), (int)(360 * Canvas.ScaleFactor));
        Assert.True(middleOfPanel == Color.Hex(0x808080), $"The panel shows {middleOfPanel}.");
        if (name == "half the screen")
        {
            Assert.True(
                folded.GetPixel(folded.Width * 3 / 4, folded.Height / 2) == Color.Black,
                "Beside it is not black."
            );
        }
    }

    [DisplayFact]
    public void AWindowThatHasGrownBeforeItsSizeIsKnownIsBlackInTheStripItGrewBy()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Screen clear");
        var camera = new Camera { Clear = CameraClear.Sky };
        var world = new Node("World").With(new Lighting());
        world.Add(new Node("Eye").Placed(new(0, 6, -12), new(25, 0, 0)).With(camera));
        world.Add(new Node("Ground").With(new MeshRenderer { Mesh = ShadowSightTests.Ground(20), Material = Plain() }));
        stage.Add(world);
        var flood = Flood(stage, CameraClear.Color);
        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        window.Step(1f / 60);
        renderer.DrawFrame();
        flood.Clear = CameraClear.Nothing;

        // The window's pixels have grown, but the event that tells of it has not been read yet.
        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(width - 40, height - 20);
        try
        {
            renderer.DrawFrame();
        }
        finally
        {
            Screen.Resize(width, height);
        }
        var shown = GpuDevice.Current!.ReadScreen();

        for (var y = 0; y < shown.Height; y += 2)
        {
            for (var x = 0; x < shown.Width; x += 2)
            {
                Assert.False(shown.GetPixel(x, y) == Color.Hex(0xFF00FF), $"At ({x}, {y}) an earlier frame shows.");
            }
        }
    }

    private static Material Plain() =>
        new(Surface.Plain) { MainColor = new Color(0.8f, 0.3f, 0.2f, 1), IsTwoSided = true };

    /// <summary>A camera of a scene of its own, drawn after every other, that floods the screen while its clear is a colour.</summary>
    private static Camera Flood(Stage stage, CameraClear clear)
    {
        var flood = new Camera
        {
            Clear = clear,
            Background = Color.Hex(0xFF00FF),
            Order = 10,
        };
        stage.Scenes.Register("Flood", 2, () => new Node("Flood").With(flood));
        stage.Scenes.LoadNow("Flood");
        return flood;
    }
}
