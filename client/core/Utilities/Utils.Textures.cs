namespace Brask.Core.Utilities;

public static partial class Utils
{
    /// <summary>What the camera sees now, at half its resolution, in a texture that the caller must release.</summary>
    public static Texture TakeCameraShot(Camera camera)
    {
        var shot = new RenderTexture(Math.Max(1, camera.PixelWidth / 2), Math.Max(1, camera.PixelHeight / 2));
        camera.RenderInto(shot);
        return shot;
    }

    /// <summary>A copy that later drawing into the render texture leaves alone.</summary>
    public static Texture ToTexture2D(RenderTexture renderTexture) => renderTexture.Copy();

    public static void ClearRenderTexture(RenderTexture renderTexture) => renderTexture.Clear();
}
