namespace Brask.Engine.Tests;

/// <summary>Leaving out the world under an opaque panel changes no pixel of the frame.</summary>
public sealed class WorldCoverPictureTests
{
    [DisplayFact]
    public void TheFrameIsTheSameWithTheWorldUnderThePanelLeftOut()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "World cover");
        var world = new Node("World").With(
            new Lighting
            {
                SunDirection = new(-1, 1, -1),
                ShadowResolution = 256,
                ShadowArea = new Bounds(new(-20, 0, -20), new(20, 4, 20)),
            }
        );
        world.Add(new Node("Eye").Placed(new(0, 6, -12), new(25, 0, 0)).With(new Camera { Clear = CameraClear.Sky }));
        world.Add(new Node("Ground").With(new MeshRenderer { Mesh = Ground(), Material = Plain(Color.White) }));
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
        var cover = new WorldCover();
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
                        },
                        cover
                    )
                    .Dock(Side.Bottom, 480)
                    .Inset(left: 40, right: 40, bottom: 40)
            )
        );
        window.Step(1f / 60);
        window.Step(1f / 60);

        var covered = window.TakeScreenshot();
        cover.Enabled = false;
        window.Step(1f / 60);
        var whole = window.TakeScreenshot();

        Assert.True(cover.Hidden(out _) is null);
        cover.Enabled = true;
        Assert.True(cover.Hidden(out var hidden) is not null && hidden.Height > whole.Height / 4);
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                Assert.True(
                    covered.GetPixel(x, y) == whole.GetPixel(x, y),
                    $"At ({x}, {y}) the frame with the world under the panel left out differs."
                );
            }
        }
    }

    private static Material Plain(Color color) => new(Surface.Plain) { MainColor = color, IsTwoSided = true };

    private static Mesh Ground()
    {
        static Vertex Corner(float x, float z) =>
            new()
            {
                Position = new(x, 0, z),
                Normal = Vector3.UnitY,
                Color = ByteVector.From(1, 1, 1, 1),
            };
        return new Mesh([Corner(-20, -20), Corner(-20, 20), Corner(20, 20), Corner(20, -20)], [0, 1, 2, 0, 2, 3]);
    }
}
