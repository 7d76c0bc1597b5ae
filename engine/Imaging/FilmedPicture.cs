namespace Brask.Engine;

/// <summary>
/// Pictures of a scene set up for them, such as a character or a bike in a studio. The scene is set up at once, with or
/// without a renderer, and filmed before the call returns where there is one. A picture that video memory let go
/// while it was out of sight sets its scene up and films it again when it is next shown, so that a cache of such
/// pictures costs video memory only for what was shown lately. Those shown again at once are filmed one a frame, in
/// the order drawn, and show nothing until their turn.
/// </summary>
public static class FilmedPicture
{
    /// <param name="setUp">Makes the scene ready to be filmed, each time the picture is made.</param>
    /// <param name="film">Fills the texture with the scene, as a camera sees it.</param>
    /// <param name="clearAway">Takes the scene down once it has been filmed, or at once without a renderer.</param>
    public static RenderTexture Take<TScene>(
        int width,
        int height,
        Func<TScene> setUp,
        Action<TScene, RenderTexture> film,
        Action<TScene>? clearAway = null
    )
    {
        var ready = setUp();
        var isReady = true;
        var texture = Texture.Rendered(
            width,
            height,
            target =>
            {
                if (isReady)
                {
                    isReady = false;
                    FilmAndClear(ready, target, film, clearAway);
                    return;
                }
                // Taken again in the drawing of a frame, whose other pictures and images still have to be drawn: a
                // scene that cannot be set up or filmed any more costs this picture alone, which stays blank.
                try
                {
                    FilmAndClear(setUp(), target, film, clearAway);
                }
                catch (Exception failure)
                {
                    EngineLog.Error($"The picture \"{target.Name}\" could not be taken again: {failure}");
                }
            }
        );
        texture.TakesTurns = true;
        try
        {
            texture.RenderNow();
        }
        catch
        {
            // Nobody will hold a picture that was never taken, nor let its place in video memory go.
            texture.Release();
            throw;
        }
        finally
        {
            if (isReady)
            {
                // Nothing renders here: the scene was set up for its checks and side effects alone.
                isReady = false;
                clearAway?.Invoke(ready);
            }
            // The render keeps no scene alive between its takes.
            ready = default!;
        }
        return texture;
    }

    private static void FilmAndClear<TScene>(
        TScene scene,
        RenderTexture target,
        Action<TScene, RenderTexture> film,
        Action<TScene>? clearAway
    )
    {
        try
        {
            film(scene, target);
        }
        finally
        {
            clearAway?.Invoke(scene);
        }
    }
}
