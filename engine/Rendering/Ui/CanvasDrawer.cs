using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>Draws trees of rects into OpenGL framebuffers, by way of a Skia surface for each.</summary>
internal sealed class CanvasDrawer(GpuDevice device) : IDisposable
{
    private readonly TreeDrawer _trees = new(device);
    private readonly Dictionary<uint, (RenderTarget Target, SKSurface Surface, SKCanvas Canvas)> _surfaces = [];

    /// <summary>A failure, such as a sprite that cannot be painted, is logged and costs the rest of this tree for a frame.</summary>
    public void Draw(UiNode root, in Viewpoint viewpoint, RenderTarget target)
    {
        try
        {
            _trees.Draw(root, viewpoint, CanvasOf(target));
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>Completes the drawing into a texture. Its framebuffer may be gone by the next time.</summary>
    public void Finish(RenderTarget target)
    {
        if (_surfaces.Remove(target.Framebuffer, out var open))
        {
            device.Skia.Flush();
            open.Surface.Dispose();
        }
    }

    public void Dispose()
    {
        _trees.Dispose();
        foreach (var open in _surfaces.Values)
        {
            open.Surface.Dispose();
        }
    }

    private SKCanvas CanvasOf(RenderTarget target)
    {
        if (_surfaces.TryGetValue(target.Framebuffer, out var open) && open.Target == target)
        {
            return open.Canvas;
        }
        Finish(target);
        var framebuffer = new GRGlFramebufferInfo(target.Framebuffer, (uint)GLEnum.Rgba8);
        using var backend = new GRBackendRenderTarget(
            target.Width,
            target.Height,
            sampleCount: 0,
            RenderTarget.StencilBits,
            framebuffer
        );
        var surface = SKSurface.Create(device.Skia, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _surfaces[target.Framebuffer] = open = (target, surface, surface.Canvas);
        return open.Canvas;
    }
}
