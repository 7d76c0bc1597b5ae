using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// Where cameras draw with smooth edges. One buffer serves all of them: it grows, and each uses its corner. A large
/// picture, rendered once, would leave it large for the rest of the run, so it shrinks again to what the cameras of
/// the last few seconds needed.
/// </summary>
internal sealed unsafe class MultisampleBuffer : IDisposable
{
    private const uint Samples = 4;

    /// <summary>About two seconds: long enough that pictures rendered one a frame, or a few apart, share one buffer.</summary>
    internal const int FramesBeforeShrinking = 120;

    /// <summary>Four samples of colour and of depth, and the averaged colour.</summary>
    private const long BytesPerPixel = Samples * (4 + 4) + 4;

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
    private (uint Width, uint Height) _needed;
    private int _frames;

    public MultisampleBuffer(GL gl)
    {
        _gl = gl;
        (_framebuffer, _color, _depth) = (gl.GenFramebuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer());
        (_resolvedFramebuffer, _resolved) = (gl.GenFramebuffer(), gl.GenTexture());
        _copy = new ViewportCover(gl, "Copy.frag");
        _corner = _copy.Program.Locate("corner");
    }

    /// <summary>The bytes that the buffers of every renderer take now.</summary>
    public static long Resident { get; private set; }

    /// <summary>Whether the buffer is larger than anything drawn in it lately; <see cref="Shrink"/> mends that.</summary>
    public bool IsOversized => _frames >= FramesBeforeShrinking && (_needed.Width < _width || _needed.Height < _height);

    public void Bind(Vector2 size)
    {
        _needed = (Math.Max(_needed.Width, (uint)size.X), Math.Max(_needed.Height, (uint)size.Y));
        if (size.X > _width || size.Y > _height)
        {
            Resize(Math.Max(_width, (uint)size.X), Math.Max(_height, (uint)size.Y));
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

    /// <summary>Counts a frame drawn; after a while, what was needed in it starts again from nothing.</summary>
    public void EndFrame()
    {
        if (++_frames > FramesBeforeShrinking)
        {
            _frames = 0;
            _needed = default;
        }
    }

    /// <summary>Gives the buffer the size of what was drawn in it lately: none, if nothing was.</summary>
    public void Shrink()
    {
        Resize(_needed.Width, _needed.Height);
        _frames = 0;
        _needed = default;
    }

    public void Dispose()
    {
        Resident -= (long)_width * _height * BytesPerPixel;
        _copy.Dispose();
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteFramebuffer(_resolvedFramebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
        _gl.DeleteTexture(_resolved);
    }

    private void Resize(uint width, uint height)
    {
        Resident -= (long)_width * _height * BytesPerPixel;
        (_width, _height) = (width, height);
        Resident += (long)_width * _height * BytesPerPixel;
        Allocate();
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
