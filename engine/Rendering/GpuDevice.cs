using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>
/// The OpenGL context that the 3D renderer and Skia share. Textures are RGBA8 with sRGB values and premultiplied
/// alpha, bottom row first, so v = 0 is the bottom of a picture.
/// </summary>
internal sealed class GpuDevice : IDisposable
{
    private const int SharedTextureUnits = 8;
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "software", "basic render"];

    private readonly GRGlInterface _skiaInterface;
    private readonly HashSet<GpuTexture> _textures = [];
    private readonly List<GpuTexture> _retired = [];

    public GpuDevice(Func<string, nint> findProcedure)
    {
        Gl = GL.GetApi(findProcedure);
        Vendor = Gl.GetStringS(StringName.Vendor);
        Name = Gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareDrivers.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));

        // GLX hands out a stub for any name it is asked for, and Skia would go on to call the EGL ones.
        _skiaInterface = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findProcedure(name)
        );
        Skia = GRContext.CreateGl(_skiaInterface) ?? throw new DisplayException($"Cannot draw with the driver {Name}.");
        Current = this;
    }

    /// <summary>How many textures are in video memory, and about how many bytes they take with their mip chains.</summary>
    public (int Count, long Bytes) Textures => (_textures.Count, _textures.Sum(texture => texture.Bytes));

    /// <summary>The device of the open window, or null when nothing is drawn.</summary>
    public static GpuDevice? Current { get; private set; }

    public GL Gl { get; }
    public GRContext Skia { get; }

    /// <summary>Whether the driver draws on the CPU, where every pixel counts.</summary>
    public bool IsSoftware { get; }

    public string Vendor { get; }
    public string Name { get; }

    /// <summary>
    /// The texture in video memory, made or brought up to date if need be; null once it is released. This may change
    /// the 2D binding of the active texture unit, and render the texture if it is one of <see cref="Texture.Rendered"/>.
    /// </summary>
    public GpuTexture? Resolve(Texture texture)
    {
        texture.Prepare();
        if (texture.IsReleased)
        {
            return null;
        }
        var gpu = Allocate(texture);
        gpu.Refresh();
        return gpu;
    }

    /// <summary>Where to draw so that it shows in the texture; null once the texture is released.</summary>
    public RenderTarget? TargetOf(RenderTexture texture) =>
        texture.IsReleased ? null : Allocate(texture).BeginDrawing();

    /// <summary>Hands the context from Skia to plain OpenGL calls, with the state they would expect of a fresh one.</summary>
    public void BeginRawDrawing(RenderTarget target)
    {
        Skia.Flush();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        Gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        Gl.Disable(EnableCap.Blend);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Disable(EnableCap.FramebufferSrgb);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.ColorMask(true, true, true, true);
        Gl.DepthMask(true);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        for (var unit = 0u; unit < SharedTextureUnits; unit++)
        {
            Gl.BindSampler(unit, 0);
        }
        Gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Hands the context back to Skia, which assumes nothing about it afterwards.</summary>
    public void EndRawDrawing() => Skia.ResetContext();

    /// <summary>Frees the textures released since the last frame, now that no queued drawing needs them.</summary>
    public void EndFrame()
    {
        Skia.Flush();
        foreach (var texture in _retired)
        {
            texture.Delete();
        }
        _retired.Clear();
        Texture.EndFrame();
    }

    /// <summary>What has been drawn to the window since it was last shown.</summary>
    public unsafe Texture ReadScreen()
    {
        var picture = new RenderTexture(Screen.Width, Screen.Height);
        var pixels = picture.Pixels()!;
        BeginRawDrawing(RenderTarget.OfScreen);
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.ReadPixels(
            0,
            0,
            (uint)picture.Width,
            (uint)picture.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)pixels.GetPixels()
        );
        EndRawDrawing();
        GpuTexture.FlipRows(pixels);
        // Some drivers keep an alpha channel for the window although none was asked for.
        picture.Paint(painter =>
            painter.Fill(painter.Bounds, Brush.Solid(Color.Black) with { Blend = PaintBlend.Behind })
        );
        return picture;
    }

    public void Retire(GpuTexture texture)
    {
        if (_textures.Remove(texture))
        {
            _retired.Add(texture);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.ToArray())
        {
            texture.Detach();
        }
        EndFrame();
        Skia.Dispose();
        _skiaInterface.Dispose();
        Gl.Dispose();
        Current = null;
    }

    private GpuTexture Allocate(Texture texture)
    {
        if (texture.Gpu is not GpuTexture gpu)
        {
            texture.Gpu = gpu = new GpuTexture(this, texture);
            _textures.Add(gpu);
        }
        return gpu;
    }
}
