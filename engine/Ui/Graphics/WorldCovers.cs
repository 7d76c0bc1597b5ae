namespace Brask.Engine;

/// <summary>The running <see cref="WorldCover"/>s, which the renderer asks what they hide before it draws the 3D.</summary>
internal sealed class WorldCovers
{
    private const float SmallestShare = 0.05f;

    private readonly List<WorldCover> _running = [];

    public void Add(WorldCover cover) => _running.Add(cover);

    public void Remove(WorldCover cover) => _running.Remove(cover);

    /// <summary>
    /// Adds to the list the pixels hidden this frame by covers on the overlays that are drawn after the cameras of a
    /// scene: those of the scene itself and of the scenes after it.
    /// </summary>
    public void Collect(Scene scene, ListView<Scene> order, List<Canvas> shown, List<Rect> into)
    {
        var from = IndexOf(order, scene);
        // A small panel hides too little to pay for testing everything drawn against it.
        var least = Screen.Width * Screen.Height * SmallestShare;
        foreach (var cover in _running)
        {
            if (
                cover.Hidden(out var pixels) is { } canvas
                && pixels.Width * pixels.Height >= least
                && IndexOf(order, canvas.Node.Scene) >= from
                && shown.Contains(canvas)
            )
            {
                into.Add(pixels);
            }
        }
    }

    private static int IndexOf(ListView<Scene> order, Scene? scene)
    {
        for (var index = 0; index < order.Count; index++)
        {
            if (order[index] == scene)
            {
                return index;
            }
        }
        return -1;
    }
}
