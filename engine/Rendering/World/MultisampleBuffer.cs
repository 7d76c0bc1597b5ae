using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Where cameras draw with smooth edges. One buffer serves all of them: it grows, and each uses its corner.</summary>
internal sealed unsafe class MultisampleBuffer : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _depth;
    private readonly uint _resolvedFramebuffer;
    private readonly uint _resolved;
    private readonly ViewportCover _copy;
    private readonly int _corner;
    private uint _width;
    private uint _height;

    public MultisampleBuffer(GL gl)
    {
        _gl = gl;
        (_framebuffer, _color, _depth) = (gl.GenFramebuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer());
        (_resolvedFramebuffer, _resolved) = (gl.GenFramebuffer(), gl.GenTexture());
        _copy = new ViewportCover(gl, "Copy.frag");
        _corner = _copy.Program.Locate("corner");
    }

    public void Bind(Vector2 size)
    {
        if (size.X > _width || size.Y > _height)
        {
            (_width, _height) = (Math.Max(_width, (uint)size.X), Math.Max(_height, (uint)size.Y));
            Allocate();
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Enable(EnableCap.Multisample);
    }

    /// <summary>Averages the samples and draws them into the target, with whatever blending is set.</summary>
    public void CopyTo(RenderTarget target, Rect area)
    {
        var (width, height) = ((int)area.Width, (int)area.Height);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolvedFramebuffer);
        _gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        _gl.Viewport((int)area.X, (int)area.Y, (uint)width, (uint)height);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _resolved);
        _copy.Program.Use();
        _gl.Uniform4(_corner, area.X, area.Y, 0, 0);
        _copy.Draw();
    }

    public void Dispose()
    {
        _copy.Dispose();
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteFramebuffer(_resolvedFramebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
        _gl.DeleteTexture(_resolved);
    }

    private void Allocate()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);

        // Unit 0 holds the shadow map by now.
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, _resolved);
        _gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            _width,
            _height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolvedFramebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            _resolved,
            0
        );
    }

    private void Attach(uint renderbuffer, InternalFormat format, FramebufferAttachment attachment)
    {
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, _width, _height);
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            attachment,
            RenderbufferTarget.Renderbuffer,
            renderbuffer
        );
    }
}
