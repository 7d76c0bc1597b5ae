/*
 * Draws the sky by covering the viewport with a shader that is given a matrix from clip positions
 * to world directions.
 */
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Fills the pixels that nothing opaque has covered with the sky.</summary>
internal sealed class SkyDrawer : IDisposable
{
    private readonly GL _gl;
    private readonly ViewportCover _cover;
    private readonly int _clipToDirection;
    private readonly int _zenithColor;

    public SkyDrawer(GL gl)
    {
        _gl = gl;
        _cover = new ViewportCover(gl, "Sky.frag");
        _clipToDirection = _cover.Program.Locate("clipToDirection");
        _zenithColor = _cover.Program.Locate("zenithColor");
    }

    public void Draw(Camera camera, Lighting lighting)
    {
        var spread = camera.Spread;
        // Only the camera's rotation enters, so moving it does not shift the sky. With a spread of
        // 0.5 and an aspect of 2, the clip corner (1, 1) becomes (1, 0.5) before turning.
        var toDirection =
            Matrix4x4.CreateScale(spread * camera.Aspect, spread, 1)
            * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation);
        var (red, green, blue, _) = lighting.ZenithColor;
        _cover.Program.Use();
        _cover.Program.Set(_clipToDirection, toDirection);
        _gl.Uniform4(_zenithColor, red, green, blue, 1);
        _cover.Draw();
    }

    public void Dispose() => _cover.Dispose();
}
