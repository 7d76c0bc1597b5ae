using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>Sets parsed text into lines. It reuses its lists, so a counter that changes every frame makes no garbage.</summary>
internal sealed class TextLayout
{
    /// <summary>The side of an inline sprite as a share of the font size.</summary>
    public const float SpriteSize = 1.1f;

    private const float SpriteAdvance = 1.2f;
    private const int Ellipsis = '…';

    /// <summary>Layout hands a label its own preferred width back, give or take a rounding error.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>The share of the size that lines keep empty above and below their letters, which a tight box may drop.</summary>
    private const float Padding = 0.25f;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];

    public Span<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);
    public Span<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);
    public TextFormat Format { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void Arrange(List<TextCharacter> characters, TextFormat format, float width)
    {
        Format = format;
        SplitsWord = false;
        _glyphs.Clear();
        _lines.Clear();
        foreach (var character in characters)
        {
            _glyphs.Add(Measure(character));
        }

        var start = 0;
        do
        {
            var end = PlaceLine(start, format.Wraps ? width + Tolerance : float.PositiveInfinity);
            AddLine(start, end);
            start = end;
        } while (start < _glyphs.Count);

        if (_glyphs.Count > 0 && _glyphs[^1].Character.IsLineBreak)
        {
            AddLine(start, start);
        }
        MeasureSize();
    }

    public bool Fits(Vector2 box) =>
        _glyphs.Count == 0 || (Size.X <= box.X + Tolerance && FitsHeight(_lines[^1], box.Y));

    /// <summary>Drops what does not fit the box, and ends the last line that is left with an ellipsis.</summary>
    public void Truncate(Vector2 box)
    {
        var last = 0;
        while (
            last + 1 < _lines.Count
            && _lines[last].Left + _lines[last].Width <= box.X + Tolerance
            && FitsHeight(_lines[last + 1], box.Y)
        )
        {
            last++;
        }
        var line = _lines[last];
        if (last == _lines.Count - 1 && line.Left + line.Width <= box.X + Tolerance)
        {
            return;
        }

        var source = _glyphs[Math.Max(0, line.End - 1)].Character;
        var ellipsis = Measure(
            new TextCharacter(Ellipsis, source.SourceIndex, source.SpriteIndex is null ? source.Style : default)
        );
        var end = line.End;
        while (end > line.Start && (IsBlank(_glyphs[end - 1]) || _glyphs[end - 1].Right + ellipsis.Advance > box.X))
        {
            end--;
        }
        ellipsis.X = end > line.Start ? _glyphs[end - 1].Right : line.Left;
        _glyphs.RemoveRange(end, _glyphs.Count - end);
        _glyphs.Add(ellipsis);
        _lines.RemoveRange(last, _lines.Count - last);
        AddLine(line.Start, end + 1);
        MeasureSize();
    }

    /// <summary>Moves the lines to their spot in the box: (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public void Align(Vector2 box, Vector2 alignment)
    {
        var drop = (box.Y - Size.Y) * (1 - alignment.Y);
        foreach (ref var line in Lines)
        {
            var shift = (box.X - line.Left - line.Width) * alignment.X;
            line.Left += shift;
            line.Top += drop;
            foreach (ref var glyph in Glyphs[line.Start..line.End])
            {
                glyph.X += shift;
            }
        }
    }

    private static bool IsBlank(in PlacedGlyph glyph) => glyph.Character.IsSpace || glyph.Character.IsLineBreak;

    private static bool FitsHeight(in TextLine line, float height) =>
        line.Bottom - line.Size * Padding <= height + Tolerance;

    private PlacedGlyph Measure(in TextCharacter character)
    {
        var font = character.Style.Bold ? Format.Font.Bold : Format.Font;
        var size = (character.Style.Size ?? Format.Size) * Format.Scale;
        if (character.SpriteIndex is { } index)
        {
            var isMissing = RichText.SpriteSheet is { } sheet && sheet(index) is null;
            return new PlacedGlyph(character, font, 0, size, isMissing ? 0 : size * SpriteAdvance);
        }
        var glyph = font.GetGlyph(character.IsSpace || character.IsLineBreak ? ' ' : character.CodePoint);
        var advance = character.IsLineBreak ? 0 : (glyph.Advance + Format.LetterSpacing) * size;
        return new PlacedGlyph(character, font, glyph.Id, size, advance);
    }

    /// <returns>The index of the first glyph of the next line.</returns>
    private int PlaceLine(int start, float width)
    {
        var all = Glyphs;
        var pen = 0f;
        var lastBreak = start;
        for (var index = start; index < all.Length; index++)
        {
            ref var glyph = ref all[index];
            glyph.X = MathF.Max(pen, glyph.Character.Style.Margin * Format.Scale);
            pen = glyph.Right;
            if (glyph.Character.IsLineBreak)
            {
                return index + 1;
            }
            if (pen > width && index > start && !glyph.Character.IsSpace)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : index;
            }
            var endsHalfWord = glyph.Character.CodePoint == '-' && index > start && !all[index - 1].Character.IsSpace;
            if (glyph.Character.IsSpace || endsHalfWord)
            {
                lastBreak = index + 1;
            }
        }
        return all.Length;
    }

    private void AddLine(int start, int end)
    {
        var size = start == end ? Format.Size * Format.Scale : 0;
        var left = start == end ? 0 : _glyphs[start].X;
        var right = left;
        foreach (ref var glyph in Glyphs[start..end])
        {
            size = MathF.Max(size, glyph.Size);
            right = IsBlank(glyph) ? right : glyph.Right;
        }
        var top = _lines.Count == 0 ? 0 : _lines[^1].Bottom + Format.LineSpacing * size;
        _lines.Add(new TextLine(start, end, left, right - left, top, size));
    }

    private void MeasureSize()
    {
        var width = 0f;
        foreach (var line in _lines)
        {
            width = MathF.Max(width, line.Left + line.Width);
        }
        Size = new Vector2(width, _lines[^1].Bottom);
    }
}
