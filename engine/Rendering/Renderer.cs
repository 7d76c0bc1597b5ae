using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Composes the frame: scene by scene, in their declared order.</summary>
internal sealed class Renderer(Stage stage, GpuDevice device) : IDisposable
{
    public void DrawFrame() => Draw(RenderTarget.OfScreen);

    public Texture CaptureFrame()
    {
        DrawFrame();
        return device.ReadScreen();
    }

    public void Dispose() { }

    private void Draw(RenderTarget target)
    {
        device.BeginRawDrawing(target);
        device.Gl.ClearColor(0, 0, 0, 1);
        device.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        using var passes = new ScratchList<IFramePass>();
        foreach (var scene in stage.Scenes.Loaded)
        {
            stage.Get<FramePasses>().Collect(scene, passes.Items);
        }
        foreach (var pass in passes.Items)
        {
            device.BeginRawDrawing(target);
            pass.Draw(device, target);
            device.EndRawDrawing();
        }
        device.EndFrame();
    }
}
