/*
 * Checks how a camera maps points to the screen and back, what it renders into a texture and which
 * lighting it finds. The numbers rest on a screen of 200 x 100 and a camera 10 in front of the
 * origin, which there sees 20 units of height in perspective and 10 when orthographic.
 */
namespace Brask.Engine.Tests;

public class CameraTests : WorldTest
{
    [Theory]
    [InlineData(false, 1, 150, 75)]
    [InlineData(false, 0.5f, 100, 75)]
    [InlineData(true, 1, 200, 100)]
    public void ProjectsToTheScreenAndBack(bool isOrthographic, float viewportWidth, float x, float y)
    {
        var point = new Vector3(10, 5, 0);
        Camera.IsOrthographic = isOrthographic;
        Camera.Viewport = new Rect(0, 0, viewportWidth, 1);

        AssertNear(new(x, y, 10), Camera.WorldToScreen(point));
        AssertNear(point, Camera.ScreenToWorld(new(x, y), 10));
        var ray = Camera.ScreenRay(new(x, y));
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));

        var clip = Vector4.Transform(point, Camera.View * Camera.Projection);
        // Clip space runs from -1 to 1 across the viewport, not the screen: 100 pixels in a
        // viewport half as wide give 100 / 0.5 / 100 - 1 = 1.
        AssertNear(new(x / viewportWidth / 100 - 1, y / 50 - 1, 0), new(clip.X / clip.W, clip.Y / clip.W, 0));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(4, 40)]
    public void OnAScreenNarrowerThanItsNarrowestAspectKeepsItsWidth(float narrowestAspect, float halfWidth)
    {
        // The screen's aspect is 2, so 0 and 1 change nothing. At 4 the width of 4 * 10 to each
        // side is kept, and the height grows to 20 to each side.
        Camera.NarrowestAspect = narrowestAspect;
        var edge = new Vector3(halfWidth, halfWidth / 2, 0);

        AssertNear(new(200, 100, 10), Camera.WorldToScreen(edge));
        var clip = Vector4.Transform(edge, Camera.View * Camera.Projection);
        AssertNear(new(1, 1, 0), new(clip.X / clip.W, clip.Y / clip.W, 0));
    }

    [Fact]
    public void TurnsWithItsNodeButIgnoresItsScale()
    {
        Camera.Node.Placed(default, new(0, 90, 0)).LocalScale = new(7);

        // Turned by 90 degrees the camera looks along +X with -Z to its right, so the point is 4
        // ahead and 4 aside. A scale that counted would change the depth of 4.
        AssertNear(new(150, 50, 4), Camera.WorldToScreen(new(4, 0, -4)));
        Assert.True(Camera.WorldToScreen(new(-4, 0, 0)).Z < 0);
    }

    [Fact]
    public void RenderingIntoATextureBorrowsTheCameraForTheCall()
    {
        var renderer = new RecordingRenderer();
        Stage.Provide<ICameraRenderer>(renderer);
        Camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);

        Camera.RenderInto(new RenderTexture(64, 32));

        // During the call the camera fills the whole texture, whatever its viewport. Afterwards it
        // has its half of the screen again.
        Assert.Equal([new Rect(0, 0, 64, 32)], renderer.Areas);
        Assert.Equal(new Rect(100, 0, 100, 100), Camera.PixelRect);
    }

    [Fact]
    public void TakesTheNearestLightAboveItOrElseItsScenes()
    {
        OtherScene().Add(new Node().With(new Lighting()));
        Assert.Same(Lighting.Neutral, Camera.FindLighting());
        Assert.Same(Place(new Lighting()), Camera.FindLighting());

        var studio = Place(new Lighting());
        // Both lightings are now in the camera's scene, and being above the camera decides.
        studio.Node.Add(Camera.Node);
        Assert.Same(studio, Camera.FindLighting());
    }

    private sealed class RecordingRenderer : ICameraRenderer
    {
        public List<Rect> Areas { get; } = [];

        /// <summary>
        /// Noted during the call, as the camera's area is a different one once RenderInto returns.
        /// </summary>
        public void Render(Camera camera, RenderTexture texture) => Areas.Add(camera.PixelRect);

        public void Prepare(Node node) { }

        public void PrepareShadows(Node node) { }

        public void PrepareDraws(Node node) { }

        public int PairsDrawnAhead => 0;
    }
}
