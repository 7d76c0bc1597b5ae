namespace Brask.Engine;

/// <summary>A texture that cameras render into and painters paint on. It starts out clear.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    // How a rendered picture is made, so that it can leave video memory and be rendered again; dropped once anything
    // else draws on it.
    private Action<RenderTexture>? _render;
    private bool _isRendering;

    /// <summary>A picture that its render makes on first use, and again after it has been unloaded.</summary>
    internal RenderTexture(int width, int height, Action<RenderTexture> render)
        : this(width, height) => PendingRender = _render = render;

    internal Action<RenderTexture>? PendingRender { get; set; }

    /// <summary>
    /// Whether the picture, once video memory let it go, is rendered again in turn with others of its kind, one a frame,
    /// rather than all in the frame that shows them again.
    /// </summary>
    internal bool TakesTurns { get; set; }

    /// <summary>Whether showing the picture would render it again, as one of those that take turns.</summary>
    internal bool IsWaitingForTurn => TakesTurns && PendingRender is not null && !IsReleased;

    private protected override bool CanBeMadeAgain => _render is not null && PendingRender is null;

    public override bool IsMadeWhenShown =>
        base.IsMadeWhenShown || PendingRender is not null && !IsReleased && GpuDevice.Current is not null;

    /// <summary>
    /// Renders a picture of <see cref="Texture.Rendered"/> now rather than in the first frame that shows it, for a maker
    /// that spreads its renders over frames or wants the picture complete when it hands it out. It can still leave
    /// video memory and be rendered again when next shown. Without a renderer nothing is rendered.
    /// </summary>
    public void RenderNow() => Prepare();

    /// <summary>Paints over what the texture shows, before the call returns.</summary>
    public void Paint(Action<Painter> paint)
    {
        OnDrawnInto();
        if (Pixels() is { } pixels)
        {
            Painter.Run(pixels, paint);
            NeedsUpload = true;
        }
    }

    public void Clear()
    {
        OnDrawnInto();
        PendingRender = null;
        NeedsReadBack = false;
        Paint(painter => painter.Clear(Color.Clear));
    }

    internal override void Prepare()
    {
        if (PendingRender is { } render && !IsReleased && GpuDevice.Current is not null)
        {
            PendingRender = null;
            _isRendering = true;
            try
            {
                render(this);
            }
            finally
            {
                _isRendering = false;
            }
        }
    }

    /// <summary>Something draws on the texture: unless its own render does, it can no longer be made again by that.</summary>
    internal void OnDrawnInto()
    {
        if (!_isRendering)
        {
            _render = null;
        }
    }

    private protected override void OnUnloaded() => PendingRender = _render;
}
