using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>A texture in video memory, with a mip chain, that OpenGL and Skia both sample and draw into.</summary>
internal sealed unsafe class GpuTexture : IGpuTexture
{
    private const int BytesPerPixel = 4;

    private readonly GpuDevice device;
    private readonly GL gl;
    private readonly Texture texture;
    private SKImage? image;
    private uint framebuffer;
    private uint depthAndStencil;
    private bool hasStaleMipmaps;

    public GpuTexture(GpuDevice device, Texture texture)
    {
        this.device = device;
        this.texture = texture;
        gl = device.Gl;
        Handle = gl.GenTexture();
        Bind();
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        texture.NeedsUpload = true;
    }

    /// <summary>The OpenGL name of the texture.</summary>
    public uint Handle { get; }

    /// <summary>The same texture for Skia.</summary>
    public SKImage Image => image ??= Wrap();

    private uint Width => (uint)texture.Width;
    private uint Height => (uint)texture.Height;

    /// <summary>Catches up with whatever was painted or rendered since the texture was last shown.</summary>
    public void Refresh()
    {
        Upload();
        if (hasStaleMipmaps)
        {
            hasStaleMipmaps = false;
            Bind();
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    public RenderTarget BeginDrawing()
    {
        Upload();
        if (framebuffer == 0)
        {
            CreateFramebuffer();
        }
        hasStaleMipmaps = true;
        texture.NeedsReadBack = true;
        return new RenderTarget(framebuffer, texture.Width, texture.Height, IsScreen: false);
    }

    public void ReadInto(SKBitmap pixels)
    {
        device.Skia.Flush();
        Bind();
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pixels.GetPixels());
        FlipRows(pixels);
    }

    public void Dispose() => device.Retire(this);

    /// <summary>Leaves the texture usable by a later device.</summary>
    public void Detach()
    {
        texture.Gpu = null;
        Dispose();
    }

    public void Delete()
    {
        image?.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depthAndStencil);
        gl.DeleteTexture(Handle);
        device.Skia.ResetContext();
    }

    /// <summary>Turns top-row-first pixels into bottom-row-first ones, or back.</summary>
    public static void FlipRows(SKBitmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        var length = pixels.Width * BytesPerPixel;
        Span<byte> spare = new byte[length];
        for (int top = 0, bottom = pixels.Height - 1; top < bottom; top++, bottom--)
        {
            bytes.Slice(top * length, length).CopyTo(spare);
            bytes.Slice(bottom * length, length).CopyTo(bytes[(top * length)..]);
            spare.CopyTo(bytes[(bottom * length)..]);
        }
    }

    private void Upload()
    {
        if (!texture.NeedsUpload || texture.Pixels() is not { } pixels)
        {
            return;
        }
        texture.NeedsUpload = false;
        hasStaleMipmaps = true;
        FlipRows(pixels);
        Bind();
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pixels.GetPixels());
        FlipRows(pixels);
    }

    private void CreateFramebuffer()
    {
        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        depthAndStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthAndStencil);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, Width, Height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthAndStencil);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        device.Skia.ResetContext();
    }

    private SKImage Wrap()
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, Handle, (uint)GLEnum.Rgba8);
        using var backend = new GRBackendTexture(texture.Width, texture.Height, mipmapped: true, info);
        return SKImage.FromTexture(device.Skia, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    private void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        device.Skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }
}
