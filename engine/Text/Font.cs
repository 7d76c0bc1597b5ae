using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>One of the built-in typefaces, which cover Latin, Greek and Cyrillic. Measures are shares of the font size.</summary>
public sealed class Font
{
    private const float MeasuringSize = 1024;
    private const float ItalicSkew = -0.2f;

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly SKFont _font;
    private readonly Font? _bold;

    private Font(string name, Font? bold = null)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf");
        using var data = SKData.Create(file);
        Name = name;
        _bold = bold;
        // Unhinted outlines at fractional positions keep a line the same shape at every scale.
        _font = new SKFont(SKTypeface.FromData(data), MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
        };
        CapHeight = _font.Metrics.CapHeight / MeasuringSize;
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

    internal Glyph GetGlyph(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
        {
            var id = AtSize(MeasuringSize).GetGlyph(codePoint);
            // Narrow and no-break spaces, which the culture's times of day carry, are plain spaces where the typeface
            // has none of its own; its empty box would leave a wide gap.
            if (id == 0 && codePoint != ' ' && IsSpace(codePoint))
            {
                return _glyphs[codePoint] = GetGlyph(' ');
            }
            _glyphs[codePoint] = glyph = new Glyph(id, _font.MeasureText([id]) / MeasuringSize);
        }
        return glyph;
    }

    private static bool IsSpace(int codePoint) =>
        Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.SpaceSeparator;

    /// <summary>The one Skia font of this typeface, set up for immediate use.</summary>
    internal SKFont AtSize(float size, bool italic = false)
    {
        _font.Size = size;
        _font.SkewX = italic ? ItalicSkew : 0;
        return _font;
    }
}
