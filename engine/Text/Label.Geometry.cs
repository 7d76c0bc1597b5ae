namespace Brask.Engine;

// Where links and carets are. Points and rects are in the node's own space.
public partial class Label
{
    /// <summary>The ids of the text's links, in order.</summary>
    public IReadOnlyList<string> Links => Parsed.Links;

    /// <summary>The index in <see cref="Links"/> of the link at a point, or -1.</summary>
    public int LinkAt(Vector2 point)
    {
        var place = ToBox(point);
        var line = LineAt(place.Y);
        if (place.Y < line.Top || place.Y > line.Bottom)
        {
            return -1;
        }
        foreach (var glyph in Arranged.Glyphs[line.Start..line.End])
        {
            if (place.X >= glyph.X && place.X < glyph.Right)
            {
                return glyph.Character.Style.Link ?? -1;
            }
        }
        return -1;
    }

    /// <summary>Gives one link another colour than its tags do, until the text changes.</summary>
    public void SetLinkColor(int link, Color color)
    {
        _linkColors[link] = color;
        DropDrawing();
    }

    /// <summary>The caret before the character at an index of <see cref="Text"/>: as high as its line, without width.</summary>
    public Rect CaretAt(int index)
    {
        var glyphs = Arranged.Glyphs;
        foreach (var line in Arranged.Lines)
        {
            foreach (var glyph in glyphs[line.Start..line.End])
            {
                if (glyph.Character.SourceIndex >= index)
                {
                    return Span(line, glyph.X, glyph.X);
                }
            }
        }
        var last = Arranged.Lines[^1];
        var end = last.End > last.Start ? glyphs[^1].Right : last.Left;
        return Span(last, end, end);
    }

    /// <summary>The index in <see cref="Text"/> of the caret that is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var place = ToBox(point);
        var line = LineAt(place.Y);
        var glyphs = Arranged.Glyphs[line.Start..line.End];
        foreach (var glyph in glyphs)
        {
            if (place.X < glyph.X + glyph.Advance / 2)
            {
                return glyph.Character.SourceIndex;
            }
        }
        // The index after a line's last character would put the caret on the next line.
        return line == Arranged.Lines[^1] ? Text.Length : glyphs[^1].Character.SourceIndex;
    }

    /// <summary>A rect for each line that the characters from one index of <see cref="Text"/> up to another are on.</summary>
    public List<Rect> SelectionRects(int start, int end)
    {
        var rects = new List<Rect>();
        foreach (var line in Arranged.Lines)
        {
            Rect? covered = null;
            foreach (var glyph in Arranged.Glyphs[line.Start..line.End])
            {
                if (glyph.Character.SourceIndex >= start && glyph.Character.SourceIndex < end)
                {
                    var cell = Span(line, glyph.X, glyph.Right);
                    covered = covered?.Union(cell) ?? cell;
                }
            }
            if (covered is { } rect)
            {
                rects.Add(rect);
            }
        }
        return rects;
    }

    /// <summary>The colour that a link or a tag gives a character, or null for the label's own.</summary>
    internal Color? ColorOf(in TextCharacter character) =>
        character.Style.Link is { } link && _linkColors.TryGetValue(link, out var color)
            ? color
            : character.Style.Color;

    private Vector2 ToBox(Vector2 point) => new(point.X - Rect.Left, Rect.Top - point.Y);

    private Rect Span(in TextLine line, float left, float right) =>
        new(Rect.Left + left, Rect.Top - line.Bottom, right - left, line.Height);

    private TextLine LineAt(float depth)
    {
        foreach (var line in Arranged.Lines)
        {
            if (depth <= line.Bottom)
            {
                return line;
            }
        }
        return Arranged.Lines[^1];
    }
}
