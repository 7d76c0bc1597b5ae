namespace Brask.Engine;

/// <summary>A texture that cameras render into and painters paint on. It starts out clear.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    internal Action<RenderTexture>? PendingRender { get; set; }

    public override bool IsMadeWhenShown =>
        base.IsMadeWhenShown || PendingRender is not null && !IsReleased && GpuDevice.Current is not null;

    /// <summary>Paints over what the texture shows, before the call returns.</summary>
    public void Paint(Action<Painter> paint)
    {
        if (Pixels() is { } pixels)
        {
            Painter.Run(pixels, paint);
            NeedsUpload = true;
        }
    }

    public void Clear()
    {
        PendingRender = null;
        NeedsReadBack = false;
        Paint(painter => painter.Clear(Color.Clear));
    }

    internal override void Prepare()
    {
        if (PendingRender is { } render && !IsReleased && GpuDevice.Current is not null)
        {
            PendingRender = null;
            render(this);
        }
    }
}
