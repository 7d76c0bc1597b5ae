namespace Brask.Engine;

/// <summary>The running canvases of a stage. It keeps them fitted to the screen and knows their order.</summary>
internal sealed class CanvasSet
{
    private readonly List<Canvas> _running = [];
    private readonly List<Canvas> _sorted = [];

    public CanvasSet() => Stage.Current.On(FramePhase.Layout, FitAll);

    public void Add(Canvas canvas) => _running.Add(canvas);

    public void Remove(Canvas canvas) => _running.Remove(canvas);

    /// <summary>Sorted afresh each time, since cameras move. Of two equals, the one shown later is in front.</summary>
    public ListView<Canvas> Sorted()
    {
        _sorted.Clear();
        foreach (var canvas in _running)
        {
            if (canvas is { SortsAlone: true, IsShown: true })
            {
                var rank = RankOf(canvas);
                var index = _sorted.Count;
                while (index > 0 && RankOf(_sorted[index - 1]).CompareTo(rank) > 0)
                {
                    index--;
                }

                _sorted.Insert(index, canvas);
            }
        }

        return new ListView<Canvas>(_sorted);
    }

    private static (int Scene, bool IsOverlay, int Order, float Nearness) RankOf(Canvas canvas)
    {
        var root = canvas.Root;
        var distance = root.Camera is { IsAttached: true } camera
            ? Vector3.Distance(camera.Node.Position, root.Node.Position)
            : 0;
        return (canvas.Node.Scene?.Order ?? 0, root.Kind == CanvasKind.Overlay, canvas.SortOrder, -distance);
    }

    private void FitAll()
    {
        for (var index = 0; index < _running.Count; index++)
        {
            _running[index].FitToScreen();
        }

        Layout.Flush();
    }
}
