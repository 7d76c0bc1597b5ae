namespace Brask.Engine.Tests;

/// <summary>Moving things are drawn into the shadow map only where their shadows can be seen.</summary>
public sealed class ShadowSightTests
{
    private const int Side = 64;

    [DisplayFact]
    public void AShadowFromBeyondTheViewIsDrawnAndGoesWithItsCaster()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Shadow sight");
        var (light, camera) = (LowSun(512), Eye());
        var seen = Post(-1, 1);
        var beside = Post(-3, -1);
        var away = Post(-12, 0);
        stage.Add(World(light, camera, [seen, beside, away]));
        camera.Render();
        foreach (var post in (Node[])[seen, beside, away])
        {
            post.Position += new Vector3(0, 0, 0.01f);
        }

        camera.Render();
        var map = (ShadowMap)light.Gpu!;
        Assert.Equal(2, map.MovingCastersDrawn);
        Assert.True(IsShaded(camera, new(0.5f, 0, 1)), "The shadow of the post in view is missing.");
        Assert.True(IsShaded(camera, new(-1.5f, 0, -1)), "The shadow of the post beside the view is missing.");

        beside.Position = new(-12, 0, -1);
        camera.Render();
        Assert.Equal(1, map.MovingCastersDrawn);
        Assert.False(IsShaded(camera, new(-1.5f, 0, -1)), "A post that left kept its shadow in view.");
        Assert.True(IsShaded(camera, new(0.5f, 0, 1)), "The shadow of the post in view went with the other.");

        // Nothing moves, but the view does.
        camera.Node.Position += new Vector3(-11, 0, 0);
        camera.Render();
        Assert.Equal(2, map.MovingCastersDrawn);
        Assert.True(IsShaded(camera, new(-11, 0, 0)), "A post that came into view has no shadow.");
    }

    /// <summary>
    /// A light that goes leaves its map's images to the next light of the same size, with the depth they last held:
    /// none of the old scene's shadows may show in the new one.
    /// </summary>
    [DisplayFact]
    public void ALightThatTakesAnotherLightsMapShowsNoneOfItsShadows()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Shadow map kept");
        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        var (first, firstEye) = (LowSun(512), Eye());
        var gone = Post(-1, 1);
        var firstWorld = World(first, firstEye, [gone, Post(-1, -1)]);
        stage.Add(firstWorld);
        firstEye.Render();
        gone.Position += new Vector3(0, 0, 0.01f);
        firstEye.Render();
        Assert.True(IsShaded(firstEye, new(0.5f, 0, 1)), "The first scene's moving post has no shadow.");
        var depth = ((ShadowMap)first.Gpu!).StillDepth;
        firstWorld.Destroy();
        window.Step(1f / 60);
        Assert.True(GpuDevice.Current!.Gl.IsTexture(depth), "The map's depth left with its light.");
        Assert.Equal(2, renderer.FreeDepthImages(512));

        var (next, nextEye) = (LowSun(512), Eye());
        var stays = Post(-1, -1);
        var nextWorld = World(next, nextEye, [stays]);
        // Making the next light's map ahead finds the two kept, and makes none.
        renderer.PrepareShadows(nextWorld);
        Assert.Equal(2, renderer.FreeDepthImages(512));
        stage.Add(nextWorld);
        nextEye.Render();
        stays.Position += new Vector3(0, 0, 0.01f);
        nextEye.Render();

        Assert.Equal(0, renderer.FreeDepthImages(512));
        Assert.False(IsShaded(nextEye, new(0.5f, 0, 1)), "A shadow of the scene that went shows in the next one.");
        Assert.True(IsShaded(nextEye, new(0.5f, 0, -1)), "The next scene's post has no shadow.");
    }

    [DisplayFact]
    public void ALightsMapsAreMadeAheadOnlyForLightsWithShadowsAndNoMap()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Shadow map ahead");
        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        var (light, eye) = (LowSun(256), Eye());
        var world = World(light, eye, [Post(-1, 1)])
            .Containing(new Node("Unlit").With(new Lighting { ShadowResolution = 0 }));

        renderer.PrepareShadows(world);
        renderer.PrepareShadows(world);
        Assert.Equal(1, renderer.FreeDepthImages(256));

        stage.Add(world);
        eye.Render();
        Assert.True(IsShaded(eye, new(0.5f, 0, 1)), "A map made ahead draws no shadow.");
        Assert.Equal(0, renderer.FreeDepthImages(256));
        renderer.PrepareShadows(world);
        Assert.Equal(0, renderer.FreeDepthImages(256));
    }

    /// <summary>
    /// The soft edge of a shadow and the lift of the point that reads it reach a few texels past the caster's own
    /// outline, so a caster whose shadow ends just beyond the view still shades its edge. A coarse map makes the reach
    /// wide; the picture must not change when the caster begins to count as moving.
    /// </summary>
    [DisplayFact]
    public void AShadowEndingJustBeyondTheViewStillShadesItsEdge()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Shadow edge");
        var (light, camera) = (LowSun(64), Eye());
        var posts = new List<Node>();
        for (var gap = 0; gap < 8; gap++)
        {
            // Each post stands a little further beyond the edge of the view than the last, its shadow along that edge.
            posts.Add(Post(-3.75f + 0.5f * gap, 2.55f + 0.1f * gap));
        }
        stage.Add(World(light, camera, posts));

        camera.Render();
        var still = camera.Target!.Copy();
        foreach (var post in posts)
        {
            post.Position += new Vector3(0, 0, 0.0001f);
        }
        camera.Render();
        camera.Render();
        var moving = camera.Target!.Copy();

        for (var x = 0; x < Side; x++)
        {
            for (var y = 0; y < Side; y++)
            {
                Assert.True(
                    MathF.Abs(still.GetPixel(x, y).G - moving.GetPixel(x, y).G) < 0.02f,
                    $"At ({x}, {y}) the shadow differs once its caster moves: {still.GetPixel(x, y).G} against {moving.GetPixel(x, y).G}."
                );
            }
        }
    }

    /// <summary>The sun low in the west, so that every post throws a shadow two metres long to the east.</summary>
    internal static Lighting LowSun(int resolution) =>
        new()
        {
            SunDirection = new(-1, 1, 0),
            ShadowResolution = resolution,
            ShadowArea = new Bounds(new(-20, 0, -20), new(20, 4, 20)),
        };

    /// <summary>Looks straight down at four metres of ground, rendering only when asked.</summary>
    internal static Camera Eye() =>
        new()
        {
            Enabled = false,
            IsOrthographic = true,
            OrthographicSize = 2,
            Target = new RenderTexture(Side, Side),
        };

    internal static Node World(Lighting light, Camera camera, IEnumerable<Node> posts) =>
        new Node("World")
            .With(light)
            .Containing(
                new Node("Ground").With(new MeshRenderer { Mesh = Ground(), Material = TwoSided() }),
                new Node("Eye").Placed(new(0, 10, 0), new(90, 0, 0)).With(camera)
            )
            .Containing(posts);

    /// <summary>Two metres high and one wide, across the sun's way.</summary>
    private static Node Post(float x, float z)
    {
        var post = new Node("Post")
            .Placed(new(x, 1, z), new(0, 90, 0))
            .With(new MeshRenderer { Mesh = Mesh.Quad, Material = TwoSided() });
        post.LocalScale = new(1, 2, 1);
        return post;
    }

    internal static Material TwoSided() => new(Surface.Plain) { IsTwoSided = true };

    /// <summary>A white square of floor, <paramref name="half"/> from the middle to each side.</summary>
    internal static Mesh Ground(float half = 10)
    {
        Vertex Corner(float x, float z) =>
            new()
            {
                Position = new(x * half, 0, z * half),
                Normal = Vector3.UnitY,
                Color = ByteVector.From(1, 1, 1, 1),
            };
        return new Mesh([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]);
    }

    internal static bool IsShaded(Camera camera, Vector3 point)
    {
        var picture = camera.Target!.Copy();
        var lit = camera.WorldToScreen(camera.Node.Position with { Y = 0 } + new Vector3(1.8f, 0, -1.8f));
        var pixel = camera.WorldToScreen(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y).G < 0.8f * picture.GetPixel((int)lit.X, (int)lit.Y).G;
    }
}
