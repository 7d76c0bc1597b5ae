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
    private int _frame;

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
        Skia.SetResourceCacheLimit(InterfaceCacheLimit);
        Current = this;
    }

    /// <summary>How many textures are in video memory, and about how many bytes they take with their mip chains.</summary>
    public (int Count, long Bytes) Textures => (_textures.Count, _textures.Sum(texture => texture.Bytes));

    /// <summary>
    /// The textures in video memory by name (or kind and size, for those without), with how many there are and their
    /// bytes; for finding what is kept.
    /// </summary>
    public IEnumerable<(string Name, int Count, long Bytes)> TexturesByName =>
        _textures
            .GroupBy(texture => texture.Name, StringComparer.Ordinal)
            .Select(group => (group.Key, group.Count(), group.Sum(texture => texture.Bytes)));

    /// <summary>
    /// What the textures in video memory may take before the painted pictures shown least lately leave it, as
    /// <see cref="Texture.Unload"/> does: a long session shows many screens, but only what was shown lately is wanted
    /// soon. A picture shown within <see cref="IdleFrames"/> stays, whatever the textures take.
    /// </summary>
    internal long PaintedBudget { get; set; } = 160L << 20;

    /// <summary>
    /// How long a painted picture stays in video memory unshown whatever the textures take: half a minute's frames, so
    /// that the district's pictures are still there after a while in a shop that covers it.
    /// </summary>
    internal int IdleFrames { get; set; } = 1800;

    /// <summary>
    /// What the interface's drawing may keep in video memory for later frames (glyphs, paths, layers, gradients): a
    /// screen's worth and more, and less than the library's own default, which a long session fills.
    /// </summary>
    private const long InterfaceCacheLimit = 64L << 20;

    /// <summary>How long the interface's drawing keeps what no frame has used.</summary>
    private const long InterfaceCacheIdleMilliseconds = 30_000;

    /// <summary>
    /// How long a texture that cameras drew into keeps its framebuffer, depth and stencil once none draws: a camera that
    /// draws every frame keeps them, a portrait filmed once lets them go.
    /// </summary>
    internal const int FramebufferFrames = 120;

    /// <summary>The frame in which a picture that takes turns was last rendered again.</summary>
    private int _turnTakenInFrame = -1;

    /// <summary>How often the budget is weighed, in frames.</summary>
    private const int BudgetFrames = 60;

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
        if (texture is RenderTexture { IsWaitingForTurn: true })
        {
            // A screen that shows many again at once shows them as they come, rather than stalling on them all.
            if (_turnTakenInFrame == _frame)
            {
                return null;
            }
            _turnTakenInFrame = _frame;
        }
        texture.Prepare();
        if (texture.IsReleased)
        {
            return null;
        }
        var gpu = Allocate(texture);
        gpu.Refresh();
        gpu.ShownInFrame = _frame;
        return gpu;
    }

    /// <summary>Where to draw so that it shows in the texture; null once the texture is released.</summary>
    public RenderTarget? TargetOf(RenderTexture texture)
    {
        if (texture.IsReleased)
        {
            return null;
        }
        texture.OnDrawnInto();
        var gpu = Allocate(texture);
        gpu.DrawnInFrame = _frame;
        return gpu.BeginDrawing();
    }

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
        if (++_frame % BudgetFrames == 0)
        {
            KeepToBudget();
        }
    }

    /// <summary>
    /// Lets go of the framebuffers that no camera drew into lately, and over the budget of the painted pictures not
    /// shown for a while, those shown least lately first.
    /// </summary>
    private void KeepToBudget()
    {
        Skia.PurgeUnusedResources(InterfaceCacheIdleMilliseconds);
        // Weighed with the set's own enumerator, so that a frame that keeps to the budget allocates nothing.
        var bytes = 0L;
        foreach (var texture in _textures)
        {
            if (texture.HasFramebuffer && _frame - texture.DrawnInFrame > FramebufferFrames)
            {
                texture.LetFramebufferGo();
            }
            bytes += texture.Bytes;
        }
        if (bytes <= PaintedBudget)
        {
            return;
        }
        var idle = _textures
            .Where(texture => _frame - texture.ShownInFrame > IdleFrames && texture.CanBeMadeAgain)
            .OrderBy(texture => texture.ShownInFrame)
            .ToList();
        foreach (var texture in idle)
        {
            if (bytes <= PaintedBudget)
            {
                break;
            }
            bytes -= texture.Bytes;
            texture.Unload();
        }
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
            texture.Gpu = gpu = new GpuTexture(this, texture) { ShownInFrame = _frame };
            _textures.Add(gpu);
        }
        return gpu;
    }
}
