namespace Brask.Engine;

/// <summary>A single-sampled OpenGL framebuffer with colour, depth and stencil.</summary>
internal readonly record struct RenderTarget(uint Framebuffer, int Width, int Height, bool IsScreen)
{
    public const int DepthBits = 24;
    public const int StencilBits = 8;

    public static RenderTarget OfScreen => new(0, Screen.Width, Screen.Height, IsScreen: true);
}
