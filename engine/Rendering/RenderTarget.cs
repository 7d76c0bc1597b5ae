namespace Brask.Engine;

/// <summary>A single-sampled OpenGL framebuffer with colour, 24 bits of depth and 8 of stencil.</summary>
internal readonly record struct RenderTarget(uint Framebuffer, int Width, int Height, bool IsScreen);
