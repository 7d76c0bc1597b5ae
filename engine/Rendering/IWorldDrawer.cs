namespace Brask.Engine;

/// <summary>The 3D half of the renderer.</summary>
internal interface IWorldDrawer : IDisposable
{
    /// <summary>
    /// Draws a camera's background and what it sees between its near and far planes. It is called between
    /// <see cref="GpuDevice.BeginRawDrawing"/> and its end, and again within the call if it prepares a rendered texture.
    /// </summary>
    void Draw(Camera camera, RenderTarget target);
}
