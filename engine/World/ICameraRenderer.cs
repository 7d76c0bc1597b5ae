namespace Brask.Engine;

/// <summary>The seam through which a camera fills a texture, and things are made ready to draw. A stage that draws nothing has none.</summary>
public interface ICameraRenderer
{
    /// <summary>Draws all that the camera sees, its canvases included, before it returns.</summary>
    void Render(Camera camera, RenderTexture texture);

    /// <summary>
    /// Makes everything under the node ready to draw, its meshes in video memory, its textures and the programs of its
    /// light, and the pictures of the interface's images that are not hidden of themselves, as its first draw on the
    /// screen would, so that what waits out of sight until it is needed holds from the start what it will hold once it
    /// shows.
    /// </summary>
    void Prepare(Node node);

    /// <summary>
    /// Makes the shadow maps of the lights under the node, which may wait out of sight, and nothing else of it: cheaper
    /// than <see cref="Prepare"/>, for a scene whose first frame would otherwise make them.
    /// </summary>
    void PrepareShadows(Node node);

    /// <summary>
    /// Draws each program and state that the first frame of what lies under the node will draw with once, out of
    /// sight, and sends nothing of it: a driver that makes its code for such a pair on first use then does so here
    /// rather than in that frame. For a scene that waits out of sight while the game thread has nothing else to do.
    /// </summary>
    void PrepareDraws(Node node);

    /// <summary>How many program-and-state pairs have been drawn ahead so far: none where the driver needs no such help.</summary>
    int PairsDrawnAhead { get; }
}
