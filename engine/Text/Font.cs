using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>
/// One of the built-in typefaces, which cover Latin, Greek and Cyrillic. Measures are shares of the font size. A font
/// may be used from any thread: the typeface and the glyphs learnt are shared, and each thread sets its own Skia font.
/// </summary>
public sealed class Font
{
    private const float MeasuringSize = 1024;
    private const float ItalicSkew = -0.2f;

    private static int _count;

    // Each thread's Skia fonts, one a typeface, by the typeface's number: a Skia font holds its size and skew, so two
    // threads setting one would draw each other's.
    [ThreadStatic]
    private static SKFont?[]? _threadFonts;

    // Read without a lock on every layout; a glyph is learnt once and never changes.
    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();
    private readonly SKTypeface _typeface;
    private readonly int _number;
    private readonly Font? _bold;

    private Font(string name, Font? bold = null)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf");
        using var data = SKData.Create(file);
        Name = name;
        _bold = bold;
        _typeface = SKTypeface.FromData(data);
        _number = Interlocked.Increment(ref _count) - 1;
        CapHeight = AtSize(MeasuringSize).Metrics.CapHeight / MeasuringSize;
    }

    /// <summary>Narrow and heavy, for headings and numbers.</summary>
    public static Font Heading { get; } = new("OpenSans_Condensed-ExtraBold");

    /// <summary>For running text.</summary>
    public static Font Body { get; } = new("OpenSans_SemiCondensed-SemiBold", new("OpenSans_SemiCondensed-ExtraBold"));

    public string Name { get; }

    /// <summary>The heavier cut, or this font when it is as heavy as it gets.</summary>
    public Font Bold => _bold ?? this;

    public float CapHeight { get; }

    /// <summary>Whether the font can draw the character. Half of a surrogate pair is never drawable.</summary>
    public bool HasGlyph(int codePoint) => GetGlyph(codePoint).Id != 0;

    /// <summary>The width of one line of plain text.</summary>
    public float Measure(string text, float size) =>
        text.EnumerateRunes().Sum(rune => GetGlyph(rune.Value).Advance) * size;

    internal Glyph GetGlyph(int codePoint) =>
        _glyphs.TryGetValue(codePoint, out var glyph) ? glyph : _glyphs.GetOrAdd(codePoint, Learn(codePoint));

    // Two threads may learn the same glyph at once; both find the same, and the first one kept is what both use.
    private Glyph Learn(int codePoint)
    {
        var font = AtSize(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        // Narrow and no-break spaces, which the culture's times of day carry, are plain spaces where the typeface
        // has none of its own; its empty box would leave a wide gap.
        if (id == 0 && codePoint != ' ' && IsSpace(codePoint))
        {
            return GetGlyph(' ');
        }
        return new Glyph(id, font.MeasureText([id]) / MeasuringSize);
    }

    private static bool IsSpace(int codePoint) =>
        Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.SpaceSeparator;

    /// <summary>
    /// This thread's Skia font of this typeface, set up for immediate use: it stays so until the thread asks again.
    /// </summary>
    internal SKFont AtSize(float size, bool italic = false)
    {
        var fonts = _threadFonts;
        if (fonts is null || fonts.Length <= _number)
        {
            Array.Resize(ref fonts, Math.Max(_number + 1, Volatile.Read(ref _count)));
            _threadFonts = fonts;
        }
        var font = fonts[_number] ??= new SKFont(_typeface, MeasuringSize)
        {
            // Unhinted outlines at fractional positions keep a line the same shape at every scale.
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
        };
        font.Size = size;
        font.SkewX = italic ? ItalicSkew : 0;
        return font;
    }
}
