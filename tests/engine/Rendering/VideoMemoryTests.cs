namespace Brask.Engine.Tests;

/// <summary>Asks the driver itself whether what an owner let go of has left video memory.</summary>
public sealed class VideoMemoryTests
{
    [DisplayFact]
    public void TexturesMeshesAndShadowMapsLeaveWithTheirOwners()
    {
        using var stage = new Stage();
        var window = OpenWindow(stage);
        var picture = Texture.Solid(Color.Grey);
        var portrait = new RenderTexture(64, 64);
        var mesh = new Mesh(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        var light = new Lighting { ShadowResolution = 256 };
        var camera = new Camera();
        var shown = new Node("Shown")
            .Placed(new(0, 0, 2))
            .With(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = new Material(Surface.Textured) { MainTexture = picture },
                }
            );
        stage.Add(new Node("World").With(light).Containing(shown, new Node("Eye").Placed(new(0, 0, -2)).With(camera)));
        picture.ReleaseWhenUnused();
        camera.RenderInto(portrait);
        window.Step(1f / 60);

        var gl = GpuDevice.Current!.Gl;
        uint[] textures =
        [
            ((GpuTexture)picture.Gpu!).Handle,
            ((GpuTexture)portrait.Gpu!).Handle,
            ((ShadowMap)light.Gpu!).StillDepth,
        ];
        Assert.All(textures, texture => Assert.True(gl.IsTexture(texture)));
        Assert.True(mesh.IsInVideoMemory);

        portrait.Release();
        light.Enabled = false;
        shown.Destroy();
        window.Step(1f / 60);

        Assert.All(textures, texture => Assert.False(gl.IsTexture(texture)));
        Assert.False(mesh.IsInVideoMemory);
        Assert.True(picture.IsReleased);
    }

    [DisplayFact]
    public void APaintedTextureLetsItsPixelsGoOnceUploadedAndPaintsThemAgainWhenRead()
    {
        using var stage = new Stage();
        var window = OpenWindow(stage);
        var paints = 0;
        var picture = Texture.Painted(
            64,
            32,
            painter =>
            {
                paints++;
                painter.Clear(Color.White);
            }
        );
        var before = HeldResources.Now;
        stage.Add(
            Ui.Draw(new Image { Sprite = new Sprite(picture) }).Size(64, 32).With(new Canvas(CanvasKind.Overlay))
        );
        window.Step(1f / 60);

        var uploaded = HeldResources.Now;
        Assert.Equal(1, paints);
        Assert.Equal(before.Textures, uploaded.Textures);
        Assert.True(uploaded.VideoTextures > before.VideoTextures);

        Assert.Equal(Color.White, picture.GetPixel(3, 3));
        Assert.Equal(Color.White, picture.GetPixel(60, 30));
        window.Step(1f / 60);
        Assert.Equal(2, paints);
        Assert.Equal(before.Textures + 1, HeldResources.Now.Textures);

        picture.Release();
        window.Step(1f / 60);
        Assert.Equal(before, HeldResources.Now with { Meshes = before.Meshes, MeshBytes = before.MeshBytes });
    }

    /// <summary>
    /// A display that many test processes share can turn a connection away for a moment while it is busy; a second try
    /// tells that apart from having no display at all.
    /// </summary>
    [DisplayFact]
    public void PreparingANodePutsItsMeshesAndTexturesInVideoMemoryBeforeItsFirstDraw()
    {
        using var stage = new Stage();
        OpenWindow(stage);
        var picture = Texture.Solid(Color.Grey);
        var mesh = new Mesh(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        var part = new Node("Part").With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material(Surface.Textured) { MainTexture = picture },
            }
        );
        stage.Add(new Node("Waiting").Containing(part));

        stage.Require<ICameraRenderer>().Prepare(part.Parent!);

        Assert.True(mesh.IsInVideoMemory);
        Assert.True(GpuDevice.Current!.Gl.IsTexture(((GpuTexture)picture.Gpu!).Handle));
    }

    private static GameWindow OpenWindow(Stage stage)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return GameWindow.Open(stage, "Video memory", 320, 180);
            }
            catch (DisplayException) when (attempt < 3)
            {
                Thread.Sleep(500);
            }
        }
    }
}
