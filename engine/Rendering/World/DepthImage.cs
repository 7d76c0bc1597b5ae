/*
 * Allocates a square 16-bit depth texture and a framebuffer with that texture as its one
 * attachment, so that one pass can write depth and a later one can sample it by comparison. The
 * constructor does the whole setup and leaves both objects bound, so a caller has to bind its own
 * target before drawing elsewhere.
 */
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>A square depth texture that can be drawn into and compared against.</summary>
internal sealed unsafe class DepthImage : IDisposable
{
    private readonly GL _gl;

    public DepthImage(GL gl, int side)
    {
        _gl = gl;
        Side = side;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent16,
            (uint)side,
            (uint)side,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort,
            null
        );
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        // A shadow sampler then gets the outcome of comparing its reference depth with the stored
        // one, not the depth itself.
        Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);

        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D,
            Texture,
            0
        );
        // There is no colour attachment, so colour output and reading are turned off for this
        // framebuffer.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public int Side { get; }
    public uint Texture { get; }
    public uint Framebuffer { get; }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Texture);
    }

    private void Set(TextureParameterName name, GLEnum value) =>
        _gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
