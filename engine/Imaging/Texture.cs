using SkiaSharp;

namespace Brask.Engine;

/// <summary>
/// A picture that the UI and meshes can show. Its size is known at once; its pixels are made when something first
/// needs them, so a game without a renderer never pays for them.
/// </summary>
public class Texture
{
    private static Texture? _white;

    private Action<Painter>? _pendingPaint;

    // How the pixels were painted, so that they can be let go once in video memory and painted again if ever read.
    private Action<Painter>? _paint;
    private bool _keepsPixels;
    private SKBitmap? _pixels;
    private int _holds;
    private bool _releaseWhenUnheld;
    private PaintingAside? _aside;

    // What the painting drew the last time, and how many living paintings draw this texture. A painting that lets its
    // pixels go is painted again from what it draws, so while one draws it, an eviction lets go of this texture's
    // pixels and keeps only how it is painted.
    private Texture[] _drawn = [];
    private int _drawnBy;

    // Painted textures that only other paintings have drawn, with their pixels, and the frame that last read each.
    private static readonly List<Texture> _stamps = [];
    private static int _frame;
    private int _readInFrame;
    private bool _isListed;

    private static bool _windowExpected;
    private static int _withPixels;
    private static long _pixelBytes;
    private static int _asideHeld;
    private static long _asideBytes;

    private protected Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>One white pixel.</summary>
    public static Texture White => _white is { IsReleased: false } ? _white : _white = Solid(Color.White);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public TextureWrap Wrap { get; set; }

    /// <summary>Whether the pixels are gone. A released texture may still be drawn: it shows nothing.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Whether an image or a material shows this texture.</summary>
    public bool IsHeld => _holds > 0;

    /// <summary>
    /// How many textures have made their pixels in the process's memory and not released them, and how many bytes
    /// those take.
    /// </summary>
    public static (int Count, long Bytes) InMemory => (_withPixels, _pixelBytes);

    /// <summary>Pictures painted on workers that no frame has taken yet, nor let go: memory beside <see cref="InMemory"/>.</summary>
    public static (int Count, long Bytes) PaintedAside =>
        (Volatile.Read(ref _asideHeld), Interlocked.Read(ref _asideBytes));

    internal IGpuTexture? Gpu { get; set; }

    /// <summary>Whether the pixels are in the process's memory now.</summary>
    internal bool HasPixels => _pixels is not null;

    /// <summary>Whether the copy in video memory is behind the pixels.</summary>
    internal bool NeedsUpload { get; set; } = true;

    /// <summary>Whether a camera has drawn into video memory since the pixels were last read.</summary>
    internal bool NeedsReadBack { get; set; }

    /// <summary>A texture that is painted on first use.</summary>
    public static Texture Painted(int width, int height, Action<Painter> paint) =>
        new(width, height) { _pendingPaint = paint, _paint = paint };

    public static Texture Solid(Color color) => Painted(1, 1, painter => painter.Clear(color));

    /// <summary>A texture whose every pixel is computed on first use from its place: 0 to 1, from the bottom left.</summary>
    public static Texture Computed(int width, int height, Func<Vector2, Color> colorAt) =>
        Painted(width, height, painter => painter.Compute(colorAt));

    /// <summary>An SVG document, fitted into a texture of the given size on first use.</summary>
    public static Texture FromSvg(string svg, int width, int height) =>
        Painted(width, height, painter => painter.Svg(svg, painter.Bounds));

    /// <summary>A PNG, JPEG or WebP file, decoded on first use.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Texture FromEncoded(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a picture.");
        return Painted(codec.Info.Width, codec.Info.Height, painter => painter.Decode(file));
    }

    /// <summary>
    /// A texture that a camera fills on first use, such as the picture of a 3D model. Without a renderer
    /// <paramref name="render"/> is never called and the texture is blank.
    /// </summary>
    public static RenderTexture Rendered(int width, int height, Action<RenderTexture> render) =>
        new RenderTexture(width, height, render);

    /// <summary>
    /// Paints a dear texture on a worker thread now, when it is sure to be shown soon: the frame that first needs the
    /// pixels takes them, waiting for the rest if they are not done. A painting that draws a texture that was not
    /// painted cannot be made there, and is made when needed, as before.
    /// </summary>
    public void PaintAside()
    {
        var isShown = Gpu is not null && !NeedsUpload;
        var isDrawn = GpuDevice.Current is not null || _windowExpected || PaintsAsideUndrawn;
        if (
            !isDrawn
            || _pendingPaint is not { } paint
            || _pixels is not null
            || _aside is not null
            || isShown
            || IsReleased
        )
        {
            return;
        }
        var (width, height) = (Width, Height);
        _aside = new PaintingAside(width, height, paint);
    }

    /// <summary>
    /// Whether the first frame that shows it must first paint it, wait for its painting aside, or have a camera film it.
    /// Without a renderer nothing is ever made.
    /// </summary>
    public virtual bool IsMadeWhenShown =>
        GpuDevice.Current is not null
        && !IsReleased
        && NeedsUpload
        && _pixels is null
        && _pendingPaint is not null
        && _aside is not { Painted.IsCompletedSuccessfully: true };

    /// <summary>
    /// Says that a window is about to open and draw, so that <see cref="PaintAside"/> may begin before it has: the first
    /// frame's pictures are then painted while the runtime, the content and the window get ready.
    /// </summary>
    public static void ExpectWindow() => _windowExpected = true;

    /// <summary>
    /// Paints aside what a tree that is about to be shown shows: the textures of its images and materials, on the root
    /// and on every node below it that is active of itself, whether or not the root is yet. What an inactive node shows
    /// waits until it is needed, since it may never be.
    /// </summary>
    public static void PaintAsideBelow(Node root)
    {
        var pending = new Stack<Node>([root]);
        while (pending.TryPop(out var node))
        {
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case Image { Sprite: { } sprite }:
                        sprite.Texture.PaintAside();
                        break;
                    case TextureImage { Texture: { } texture }:
                        texture.PaintAside();
                        break;
                    case Visual visual:
                        foreach (var texture in visual.Material.Textures)
                        {
                            texture?.PaintAside();
                        }
                        break;
                }
            }
            foreach (var child in node.Children)
            {
                if (child.IsActive)
                {
                    pending.Push(child);
                }
            }
        }
    }

    /// <summary>
    /// Lets go of the painted pictures that a tree which is done with for a while shows in its images, as
    /// <see cref="Unload"/> does, when nothing outside the tree shows them: they are painted again, or aside, when the
    /// tree is next shown. A picture that something else shows stays as it is.
    /// </summary>
    public static void UnloadBelow(Node root)
    {
        var shown = new Dictionary<Texture, int>();
        var pending = new Stack<Node>([root]);
        while (pending.TryPop(out var node))
        {
            foreach (var component in node.Components)
            {
                if (ShownBy(component) is { } texture)
                {
                    shown[texture] = shown.GetValueOrDefault(texture) + 1;
                }
            }
            foreach (var child in node.Children)
            {
                pending.Push(child);
            }
        }
        foreach (var (texture, images) in shown)
        {
            if (texture._holds == images)
            {
                texture.Unload();
            }
        }
    }

    /// <summary>The picture that an interface image shows, if the component is one and shows any.</summary>
    internal static Texture? ShownBy(Component component) =>
        component switch
        {
            Image { Sprite: { } sprite } => sprite.Texture,
            TextureImage { Texture: { } texture } => texture,
            _ => null,
        };

    /// <summary>Without a renderer nothing is shown, so nothing is painted aside, unless a test asks for it.</summary>
    internal static bool PaintsAsideUndrawn { get; set; }

    /// <summary>How a painted texture is painted, for painting a copy of it elsewhere; null for any other.</summary>
    internal Action<Painter>? Painting => _paint;

    /// <summary>Moves a holder's field from one texture to another, keeping both counts of holds right.</summary>
    public static void Swap(ref Texture? held, Texture? next)
    {
        next?.Hold();
        held?.Drop();
        held = next;
    }

    /// <summary>Says that something shows this texture, until the matching <see cref="Drop"/>.</summary>
    public void Hold() => _holds++;

    public void Drop()
    {
        _holds = Math.Max(0, _holds - 1);
        if (_holds == 0 && _releaseWhenUnheld)
        {
            ReleaseUnlessDrawn();
        }
    }

    /// <summary>Releases the texture as soon as nothing shows it. This is how a cache evicts one.</summary>
    public void ReleaseWhenUnused()
    {
        _releaseWhenUnheld = true;
        if (_holds == 0)
        {
            ReleaseUnlessDrawn();
        }
    }

    /// <summary>Frees the pixels now, whoever still shows them.</summary>
    public void Release()
    {
        IsReleased = true;
        _pendingPaint = _paint = null;
        DropAside();
        NeedsReadBack = false;
        SetPixels(null);
        Gpu?.Dispose();
        Gpu = null;
        var drawn = _drawn;
        _drawn = [];
        foreach (var each in drawn)
        {
            each.NoLongerDrawnByOne();
        }
    }

    /// <summary>
    /// Lets go of a painted or rendered picture that will not be shown for a while, in video memory and here, keeping
    /// how it is made: the next frame that shows it paints or renders it again. Any other texture keeps what it has,
    /// since it could not be made again, and so does one whose painting drew a texture that has been released since,
    /// and a rendered one that anything else has drawn on.
    /// </summary>
    public void Unload()
    {
        if (!CanBeUnloaded)
        {
            return;
        }
        DropAside();
        SetPixels(null);
        _pendingPaint = _paint;
        Gpu?.Dispose();
        Gpu = null;
        NeedsUpload = true;
        NeedsReadBack = false;
        OnUnloaded();
    }

    /// <summary>Whether <see cref="Unload"/> lets the texture go, to be made again when next needed.</summary>
    internal bool CanBeUnloaded => !IsReleased && CanBeMadeAgain;

    /// <summary>Whether what the texture shows can be made again as it was made.</summary>
    private protected virtual bool CanBeMadeAgain => _paint is not null && CanBePaintedAgain;

    /// <summary>After <see cref="Unload"/>, makes ready to be made again when next shown.</summary>
    private protected virtual void OnUnloaded() { }

    /// <summary>The colour of a pixel, counted from the bottom left. Outside the texture it is clear.</summary>
    public Color GetPixel(int x, int y)
    {
        var inside = x >= 0 && x < Width && y >= 0 && y < Height;
        return inside && Pixels() is { } bitmap ? bitmap.GetPixel(x, Height - 1 - y).ToColor() : Color.Clear;
    }

    /// <summary>A texture of its own with what this one shows now.</summary>
    public Texture Copy()
    {
        var copy = new Texture(Width, Height) { Name = Name, Wrap = Wrap };
        copy.SetPixels(Pixels()?.Copy());
        return copy;
    }

    public byte[] EncodePng()
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        using var data = Pixels()!.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>
    /// Once the pixels are in video memory, a texture that was painted lets them go: they are painted again, and then
    /// kept, if something reads them later.
    /// </summary>
    internal void OnUploaded()
    {
        if (_paint is not null && !_keepsPixels && _pixels is not null && CanBePaintedAgain)
        {
            SetPixels(null);
            _pendingPaint = _paint;
        }
    }

    /// <summary>
    /// How many frames a painted texture that is not in video memory keeps its pixels unread. Such a texture is drawn
    /// only into other paintings, as a patch or an icon is; once those are done it lets its pixels go, and is painted
    /// again if another painting draws it.
    /// </summary>
    internal const int StampFrames = 120;

    /// <summary>Lets go of the pixels of painted textures that only paintings draw and that none has read for a while.</summary>
    internal static void EndFrame()
    {
        _frame++;
        for (var index = _stamps.Count - 1; index >= 0; index--)
        {
            var stamp = _stamps[index];
            var isStamp =
                stamp is { _pixels: not null, Gpu: null, _keepsPixels: false, IsHeld: false, IsReleased: false }
                && stamp.CanBePaintedAgain;
            if (isStamp && _frame - stamp._readInFrame <= StampFrames)
            {
                continue;
            }
            if (isStamp)
            {
                stamp.SetPixels(null);
                stamp._pendingPaint = stamp._paint;
            }
            stamp._isListed = false;
            _stamps[index] = _stamps[^1];
            _stamps.RemoveAt(_stamps.Count - 1);
        }
    }

    /// <summary>Runs whatever a camera still owes this texture.</summary>
    internal virtual void Prepare() { }

    /// <summary>The pixels, premultiplied and top row first, or null once released.</summary>
    internal SKBitmap? Pixels()
    {
        Prepare();
        if (IsReleased)
        {
            return null;
        }
        if (_pixels is null && _pendingPaint is not null && TakeAside() is { } painted)
        {
            _pendingPaint = null;
            SetPixels(painted);
        }
        if (_pixels is null)
        {
            // Made again after being let go: whoever reads them may read them again, and painting is dear.
            _keepsPixels |= !NeedsUpload;
            SetPixels(new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            _pixels!.Erase(SKColors.Empty);
        }
        if (NeedsReadBack)
        {
            NeedsReadBack = false;
            Gpu?.ReadInto(_pixels);
        }
        if (_pendingPaint is { } paint)
        {
            _pendingPaint = null;
            if (!CanBePaintedAgain)
            {
                var gone = string.Join(", ", _drawn.Where(each => each.IsReleased).Select(each => $"\"{each.Name}\""));
                EngineLog.Error(
                    $"The texture \"{Name}\" is painted again without {gone}, released since it was painted."
                );
            }
            SetDrawn(Painter.Run(_pixels, paint));
        }
        _readInFrame = _frame;
        if (!_isListed && Gpu is null && _paint is not null)
        {
            _isListed = true;
            _stamps.Add(this);
        }
        return _pixels;
    }

    /// <summary>The pixels painted aside, once done; null when none were or they could not be made there.</summary>
    private SKBitmap? TakeAside()
    {
        if (_aside is not { } aside)
        {
            return null;
        }
        _aside = null;
        if (aside.TryBegin())
        {
            // No worker has begun it yet, and one may not for a while when many are queued: painting it here is no
            // slower than waiting, and the worker will find it taken.
            return null;
        }
        try
        {
            var painted = aside.Painted.GetAwaiter().GetResult();
            if (painted is not null)
            {
                NoLongerAside(painted);
                SetDrawn([.. aside.Drawn.Distinct()]);
            }
            return painted;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Whether every texture that the last painting drew is still there to be drawn again.</summary>
    private bool CanBePaintedAgain => Array.TrueForAll(_drawn, each => !each.IsReleased);

    private void SetDrawn(Texture[] drawn)
    {
        var before = _drawn;
        _drawn = [.. drawn.Where(each => each != this)];
        foreach (var each in _drawn)
        {
            each._drawnBy++;
        }
        foreach (var each in before)
        {
            each.NoLongerDrawnByOne();
        }
    }

    private void NoLongerDrawnByOne()
    {
        _drawnBy--;
        if (_drawnBy == 0 && _releaseWhenUnheld && _holds == 0)
        {
            Release();
        }
    }

    /// <summary>An eviction: while a painting draws it, only the pixels go, here and in video memory.</summary>
    private void ReleaseUnlessDrawn()
    {
        if (_drawnBy > 0 && _paint is not null)
        {
            Unload();
        }
        else
        {
            Release();
        }
    }

    private void DropAside()
    {
        // One that has not begun never will; pixels that nobody took are freed, and a painting that could not be made
        // there is simply dropped.
        if (_aside is { } aside && !aside.TryBegin())
        {
            aside.Painted.ContinueWith(
                painted =>
                {
                    if (painted.IsCompletedSuccessfully && painted.Result is { } pixels)
                    {
                        NoLongerAside(pixels);
                        pixels.Dispose();
                    }
                    _ = painted.Exception;
                },
                TaskContinuationOptions.ExecuteSynchronously
            );
        }
        _aside = null;
    }

    private static void NoLongerAside(SKBitmap pixels)
    {
        Interlocked.Decrement(ref _asideHeld);
        Interlocked.Add(ref _asideBytes, -pixels.ByteCount);
    }

    private void SetPixels(SKBitmap? pixels)
    {
        if (_pixels is { } old)
        {
            _withPixels--;
            _pixelBytes -= old.ByteCount;
            old.Dispose();
        }
        _pixels = pixels;
        if (pixels is not null)
        {
            _withPixels++;
            _pixelBytes += pixels.ByteCount;
        }
    }

    /// <summary>A painting queued for a worker, which whoever begins it first paints: the worker, or the frame that needs it.</summary>
    private sealed class PaintingAside
    {
        private int _begun;

        public PaintingAside(int width, int height, Action<Painter> paint) =>
            Painted = Task.Run<SKBitmap?>(() =>
            {
                if (!TryBegin())
                {
                    return null;
                }
                var pixels = Painter.RunAside(width, height, paint, Drawn);
                Interlocked.Increment(ref _asideHeld);
                Interlocked.Add(ref _asideBytes, pixels.ByteCount);
                return pixels;
            });

        /// <summary>What the worker's painting drew, to be read once it is done.</summary>
        public List<Texture> Drawn { get; } = [];

        /// <summary>The pixels, or null when another took the painting before the worker began it.</summary>
        public Task<SKBitmap?> Painted { get; }

        /// <summary>Takes the painting, unless it has already begun.</summary>
        public bool TryBegin() => Interlocked.Exchange(ref _begun, 1) == 0;
    }
}
