namespace Brask.Engine;

/// <summary>The seam through which a camera fills a texture. A stage that draws nothing has none.</summary>
public interface ICameraRenderer
{
    /// <summary>Draws all that the camera sees, its canvases included, before it returns.</summary>
    void Render(Camera camera, RenderTexture texture);
}
