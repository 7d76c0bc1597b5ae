using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>A texture in video memory, with a mip chain, that OpenGL and Skia both sample and draw into.</summary>
internal sealed unsafe class GpuTexture : IGpuTexture
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private const int BytesPerPixel = 4;

    private readonly GpuDevice _device;
    private readonly GL _gl;
    private readonly Texture _texture;
    private SKImage? _image;
    private SKShader? _shader;
    private uint _framebuffer;
    private uint _depthAndStencil;
    private bool _hasStaleMipmaps;

    public GpuTexture(GpuDevice device, Texture texture)
    {
        _device = device;
        _texture = texture;
        _gl = _device.Gl;
        Handle = _gl.GenTexture();
        Bind();
        _gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            Width,
            Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        var wrap = _texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        _gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)GLEnum.LinearMipmapLinear
        );
        _texture.NeedsUpload = true;
    }

    /// <summary>The device's frame that last showed the texture.</summary>
    public int ShownInFrame { get; set; }

    /// <summary>The device's frame in which a camera last began to draw into the texture.</summary>
    public int DrawnInFrame { get; set; }

    /// <summary>Whether the texture keeps a framebuffer, with its depth and stencil, for cameras to draw into.</summary>
    public bool HasFramebuffer => _framebuffer != 0;

    /// <summary>Whether the texture can leave video memory and be painted again when next shown.</summary>
    public bool CanBeMadeAgain => _texture.CanBeUnloaded;

    /// <summary>Leaves video memory until the texture is next shown, when it is painted again.</summary>
    public void Unload() => _texture.Unload();

    /// <summary>What the texture shows, by its own name, or else by its kind and size.</summary>
    public string Name =>
        _texture.Name.Length > 0 ? _texture.Name
        : _texture is RenderTexture ? $"drawn into, {Width}x{Height}"
        : _texture.CanBeUnloaded ? $"painted, {Width}x{Height}"
        : $"{Width}x{Height}";

    /// <summary>The OpenGL name of the texture.</summary>
    public uint Handle { get; }

    /// <summary>About what the texture takes: its pixels, a third more for the mip chain, and its depth if drawn into.</summary>
    public long Bytes =>
        (long)Width * Height * BytesPerPixel * 4 / 3 + (_framebuffer == 0 ? 0 : (long)Width * Height * 4);

    /// <summary>The same texture for Skia.</summary>
    public SKImage Image => _image ??= Wrap();

    /// <summary>The image as a paint, one unit to the pixel.</summary>
    public SKShader Shader => _shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    private uint Width => (uint)_texture.Width;
    private uint Height => (uint)_texture.Height;

    /// <summary>Catches up with whatever was painted or rendered since the texture was last shown.</summary>
    public void Refresh()
    {
        Upload();
        if (_hasStaleMipmaps)
        {
            _hasStaleMipmaps = false;
            Bind();
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    public RenderTarget BeginDrawing()
    {
        if (_framebuffer == 0)
        {
            CreateFramebuffer();
        }
        if (_texture.NeedsUpload && !_texture.HasPixels)
        {
            // Nothing was painted on it: it is cleared where it is, rather than sent blank pixels made for the purpose.
            _texture.NeedsUpload = false;
            Clear();
        }
        else
        {
            Upload();
        }
        _hasStaleMipmaps = true;
        _texture.NeedsReadBack = true;
        return new RenderTarget(_framebuffer, _texture.Width, _texture.Height, IsScreen: false);
    }

    public void ReadInto(SKBitmap pixels)
    {
        _device.Skia.Flush();
        Bind();
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        _gl.GetTexImage(
            TextureTarget.Texture2D,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)pixels.GetPixels()
        );
        FlipRows(pixels);
    }

    /// <summary>
    /// Lets go of the framebuffer and its depth and stencil, which only drawing needs: a picture filmed once keeps its
    /// colours alone, and the next camera to draw into it makes them again.
    /// </summary>
    public void LetFramebufferGo()
    {
        if (_framebuffer == 0)
        {
            return;
        }
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_depthAndStencil);
        (_framebuffer, _depthAndStencil) = (0, 0);
        _device.Skia.ResetContext();
    }

    public void Dispose() => _device.Retire(this);

    /// <summary>Leaves the texture usable by a later device.</summary>
    public void Detach()
    {
        _texture.Gpu = null;
        Dispose();
    }

    public void Delete()
    {
        _shader?.Dispose();
        _image?.Dispose();
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_depthAndStencil);
        _gl.DeleteTexture(Handle);
        _device.Skia.ResetContext();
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
        if (!_texture.NeedsUpload || _texture.Pixels() is not { } pixels)
        {
            return;
        }
        _texture.NeedsUpload = false;
        FlipRows(pixels);
        Bind();
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        _gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            0,
            0,
            Width,
            Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)pixels.GetPixels()
        );
        UploadMipChain(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()));
        FlipRows(pixels);
        _hasStaleMipmaps = false;
        _texture.OnUploaded();
    }

    /// <summary>Makes and sends the smaller levels of pixels just sent, halving each into the next.</summary>
    private void UploadMipChain(ReadOnlySpan<uint> top)
    {
        var (width, height) = (_texture.Width, _texture.Height);
        var levels = MipChain.Levels(width, height);
        if (levels == 1)
        {
            return;
        }
        // Outside the managed heap and given back at once: pooled, the halves of the largest pictures would stay for
        // the rest of the run as large objects, for uploads that come in a burst at the start.
        var (firstWidth, firstHeight) = MipChain.Size(width, height, 1);
        var length = (nuint)firstWidth * (nuint)firstHeight;
        var above = (uint*)NativeMemory.Alloc(length, sizeof(uint));
        var below = (uint*)NativeMemory.Alloc(length, sizeof(uint));
        try
        {
            var source = top;
            for (var level = 1; level < levels; level++)
            {
                var (levelWidth, levelHeight) = MipChain.Size(width, height, 1);
                var target = new Span<uint>(below, levelWidth * levelHeight);
                MipChain.Halve(source, width, height, target);
                _gl.TexImage2D(
                    TextureTarget.Texture2D,
                    level,
                    InternalFormat.Rgba8,
                    (uint)levelWidth,
                    (uint)levelHeight,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    below
                );
                var made = below;
                below = above;
                above = made;
                source = new ReadOnlySpan<uint>(above, levelWidth * levelHeight);
                (width, height) = (levelWidth, levelHeight);
            }
        }
        finally
        {
            NativeMemory.Free(above);
            NativeMemory.Free(below);
        }
    }

    private void Clear()
    {
        var previous = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        _device.Skia.ResetContext();
    }

    private void CreateFramebuffer()
    {
        var previous = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        _depthAndStencil = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depthAndStencil);
        _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, Width, Height);
        _framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Handle,
            0
        );
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            _depthAndStencil
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        _device.Skia.ResetContext();
    }

    private SKImage Wrap()
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, Handle, (uint)GLEnum.Rgba8);
        using var backend = new GRBackendTexture(_texture.Width, _texture.Height, mipmapped: true, info);
        return SKImage.FromTexture(
            _device.Skia,
            backend,
            GRSurfaceOrigin.BottomLeft,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
    }

    private void Bind()
    {
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _device.Skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }
}
