namespace Brask.Engine.Tests;

/// <summary>A waiting scene's program-and-state pairs are drawn once ahead, and nothing of them shows.</summary>
public sealed class FirstDrawTests
{
    [DisplayFact]
    public void AWaitingScenesPairsAreDrawnOnceAheadAndLeaveTheScreenAsItWas()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "First draws");
        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        var device = GpuDevice.Current!;
        // What is shown draws with the same programs and passes as what waits, so that anything left behind shows.
        stage.Add(
            new Node("Shown")
                .With(new Lighting { ShadowResolution = 256, ZenithColor = new(0, 0.4f, 1) })
                .Containing(
                    Quad("Wall", new Material(Surface.Plain), new(0, 0, 2)),
                    Quad("Sign", Pictured(64, 32), new(0.5f, 0.5f, 1.5f)),
                    Quad(
                        "Glass",
                        new Material(Surface.Plain) { Blending = Blending.Transparent, IsLit = false },
                        new(-0.5f, 0, 1)
                    ),
                    new Node("Eye").Placed(new(0, 0, -2)).With(new Camera { Clear = CameraClear.Sky })
                )
        );
        window.Step(1f / 60);
        var before = window.TakeScreenshot();
        // A frame as this driver draws it, read before it is shown.
        renderer.DrawFrame();
        var drawn = device.ReadScreen();

        // Waiting out of sight, its light not yet running: two plain casters are one pair in each pass, a picture of
        // power-of-two sides and one of others sample differently, and the sky and the see-through glass one each. Its
        // sky is of another colour than the one shown, so that a pixel of it would tell.
        var waiting = new Node("Waiting")
            .With(new Lighting { ShadowResolution = 256, ZenithColor = new(1, 0.2f, 0) })
            .Containing(
                Quad("Post", new Material(Surface.Plain), new(-1, 0, 0)),
                Quad("Other post", new Material(Surface.Plain), new(1, 0, 0)),
                Quad("Sign", Pictured(64, 32), new(0, 1, 0)),
                Quad("Poster", Pictured(48, 30), new(0, 2, 0)),
                Quad(
                    "Glass",
                    new Material(Surface.Plain) { Blending = Blending.Transparent, IsLit = false },
                    new(0, 3, 0)
                ),
                new Node("Eye").Placed(new(0, 0, -4)).With(new Camera { Clear = CameraClear.Sky })
            );
        waiting.SetActive(false);
        stage.Add(waiting);

        renderer.PrepareDraws(waiting);
        TestWindow.AssertSamePixels(drawn, device.ReadScreen(), "a draw ahead showed");
        // Shadow, plain, sign, poster, sky and glass: a stand-in triangle for each but the sky, and none again.
        Assert.Equal((6, 5), renderer.DrawnAhead);
        renderer.PrepareDraws(waiting);
        Assert.Equal((6, 5), renderer.DrawnAhead);

        renderer.DrawFrame();
        TestWindow.AssertSamePixels(drawn, device.ReadScreen(), "the next frame changed");
        window.Step(1f / 60);
        var after = window.TakeScreenshot();
        TestWindow.AssertSamePixels(before, after, "the screen changed");
    }

    [DisplayFact]
    public void TheKindsOfAMaterialsTexturesAreToldApartWhateverTheirUnits()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "First draws");
        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        var layered = new Surface(
            "Layered",
            """
            uniform sampler2D _Under;
            uniform sampler2D _Over;

            vec4 surface() {
                return over(texture(_Over, uv), texture(_Under, uv)) * paint;
            }
            """
        );
        // On each unit in turn, pictures that differ only in one side's power of two, beside a repeated one on the
        // other unit: four pairs of the opaque pass, whichever unit comes first, and one of the shadow pass.
        var waiting = new Node("Waiting").With(new Lighting { ShadowResolution = 256 });
        foreach (var varied in new[] { "_Under", "_Over" })
        {
            foreach (var height in new[] { 30, 64 })
            {
                var material = new Material(layered);
                material.SetTexture("_Under", Picture(64, 64, TextureWrap.Repeat));
                material.SetTexture("_Over", Picture(64, 64, TextureWrap.Repeat));
                material.SetTexture(varied, Picture(64, height, TextureWrap.Clamp));
                waiting.Add(Quad($"{varied} {height}", material, Vector3.Zero));
            }
        }
        waiting.SetActive(false);
        stage.Add(waiting);

        renderer.PrepareDraws(waiting);
        Assert.Equal((5, 5), renderer.DrawnAhead);

        static Texture Picture(int width, int height, TextureWrap wrap) =>
            new RenderTexture(width, height) { Wrap = wrap };
    }

    private static Material Pictured(int width, int height) =>
        new(Surface.Textured) { MainTexture = Texture.Computed(width, height, at => new Color(at.X, at.Y, 0.5f)) };

    private static Node Quad(string name, Material material, Vector3 position) =>
        new Node(name)
            .Placed(position)
            .With(
                new MeshRenderer
                {
                    Mesh = new(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray()),
                    Material = material,
                }
            );
}
