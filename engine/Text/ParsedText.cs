/*
 * Walks a string once and turns it into styled code points, using depths, stacks and single values
 * as the state of the tags open at that moment. `Parse` offers each `<` to `ReadTag`, which passes
 * bare tags to `Switch` and tags with a value to `Open`; both report whether they recognised it. A
 * recognised tag is skipped, and anything else falls through and is stored as ordinary characters.
 * Each stored character takes a snapshot of the state, so later tags don't alter it.
 * `TintsSprites` is read during parsing and must be set beforehand.
 */
using System.Globalization;
using System.Text;

namespace Brask.Engine;

/// <summary>A text taken apart into styled characters. One instance is refilled whenever its label's text changes.</summary>
internal sealed class ParsedText
{
    private const float LargestMeasure = 2000;

    /// <summary>
    /// Stacks let a closing tag bring back the enclosing value: after
    /// `&lt;size=40&gt;&lt;size=20&gt;&lt;/size&gt;` the size is 40 again.
    /// </summary>
    private readonly Stack<float> _sizes = [];
    private readonly Stack<Color> _colors = [];
    private int _boldDepth;
    private int _italicDepth;
    private int _underlineDepth;
    private float _margin;
    /// <summary>
    /// Index into `Links`, or null outside a link. It is a single value, so `&lt;/link&gt;` ends
    /// linking altogether, even after nested openings.
    /// </summary>
    private int? _link;

    public List<TextCharacter> Characters { get; } = [];

    /// <summary>The ids of the links, in order.</summary>
    public List<string> Links { get; } = [];

    /// <summary>Whether a sprite without a colour of its own takes that of the text around it.</summary>
    public bool TintsSprites { get; set; }

    private TextStyle Style =>
        new(
            _boldDepth > 0,
            _italicDepth > 0,
            _underlineDepth > 0,
            _sizes.TryPeek(out var size) ? size : null,
            _colors.TryPeek(out var color) ? color : null,
            _margin,
            _link
        );

    public void Parse(string text, bool readsMarkup, bool upperCase = false)
    {
        Clear();
        for (var index = 0; index < text.Length; )
        {
            if (readsMarkup && text[index] == '<' && ReadTag(text, index) is > 0 and var tagLength)
            {
                index += tagLength;
                continue;
            }
            // A lone surrogate decodes to the replacement character with a length of 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (!IsInvisible(rune))
            {
                // The index counts UTF-16 units of the source, tags included: in `<b>x` the x has
                // index 3. Upper-casing maps one rune to one rune, so it never shifts these
                // indices.
                Characters.Add(new TextCharacter((upperCase ? Rune.ToUpperInvariant(rune) : rune).Value, index, Style));
            }
            index += length;
        }
    }

    public override string ToString() =>
        string.Concat(
            Characters
                .Where(character => character.SpriteIndex is null)
                .Select(character => char.ConvertFromUtf32(character.CodePoint))
        );

    /// <summary>
    /// Line breaks and tabs are control characters too, but layout needs them. Carriage returns are
    /// dropped, as is the word joiner that `RichText.Escape` inserts.
    /// </summary>
    private static bool IsInvisible(Rune rune) =>
        rune.Value is not ('\n' or '\t')
        && Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>
    /// The invariant culture keeps the point as decimal separator on every system. `-5` and `1e3`
    /// fail to parse, and 2001 exceeds the limit.
    /// </summary>
    private static bool TryMeasure(ReadOnlySpan<char> value, out float measure) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out measure)
        && measure <= LargestMeasure;

    private static bool TryColor(ReadOnlySpan<char> value, out Color color) =>
        Color.TryParseHtml(value.Trim('"'), out color);

    private void Clear()
    {
        Characters.Clear();
        Links.Clear();
        _sizes.Clear();
        _colors.Clear();
        _boldDepth = _italicDepth = _underlineDepth = 0;
        _margin = 0;
        _link = null;
    }

    /// <returns>The length of the tag, or 0 when what starts here is no tag.</returns>
    private int ReadTag(string text, int start)
    {
        var rest = text.AsSpan(start + 1);
        var end = rest.IndexOfAny('<', '>');
        // Rejects an unclosed bracket, an empty `<>`, and a second `<` before the `>`, which may
        // start a tag itself.
        if (end <= 0 || rest[end] != '>')
        {
            return 0;
        }
        var tag = rest[..end];
        var equals = tag.IndexOf('=');
        var isTag = equals < 0 ? Switch(tag) : Open(tag[..equals], tag[(equals + 1)..], start);
        // `end` is counted after the `<`, so 2 adds both brackets: `<b>` gives 1 + 2 = 3.
        return isTag ? end + 2 : 0;
    }

    private bool Switch(ReadOnlySpan<char> tag)
    {
        var step = tag[0] == '/' ? -1 : 1;
        switch (tag)
        {
            case "b" or "/b":
                // A stray closing tag is consumed but can't push the depth below zero, which would
                // swallow the next opening.
                _boldDepth = Math.Max(0, _boldDepth + step);
                return true;
            case "i" or "/i":
                _italicDepth = Math.Max(0, _italicDepth + step);
                return true;
            case "u" or "/u":
                _underlineDepth = Math.Max(0, _underlineDepth + step);
                return true;
            case "/size":
                _sizes.TryPop(out _);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/link":
                _link = null;
                return true;
            default:
                return false;
        }
    }

    private bool Open(ReadOnlySpan<char> name, ReadOnlySpan<char> value, int sourceIndex)
    {
        switch (name)
        {
            case "size" when TryMeasure(value, out var size) && size > 0:
                _sizes.Push(size);
                return true;
            case "color" when TryColor(value, out var color):
                _colors.Push(color);
                return true;
            case "margin-left" when TryMeasure(value, out var indent):
                // No closing tag exists for this; the margin holds until another one replaces it,
                // and 0 removes it.
                _margin = indent;
                return true;
            case "link":
                // Taken before the add, so it is the new entry's index. Repeated ids get separate
                // entries.
                _link = Links.Count;
                Links.Add(value.Trim('"').ToString());
                return true;
            case "sprite":
                return AddSprite(value, sourceIndex);
            default:
                return false;
        }
    }

    private bool AddSprite(ReadOnlySpan<char> value, int sourceIndex)
    {
        const string TintAttribute = " color=";
        var tint = TintsSprites ? Style.Color : Color.White;
        // `ReadTag` splits at the first `=`, so `sprite=3 color=#FF0000` arrives as `3
        // color=#FF0000` and is cut down to `3`. A colour given here wins whatever `TintsSprites`
        // says.
        if (value.IndexOf(TintAttribute) is >= 0 and var attribute)
        {
            if (!TryColor(value[(attribute + TintAttribute.Length)..], out var own))
            {
                return false;
            }
            tint = own;
            value = value[..attribute];
        }
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var spriteIndex))
        {
            return false;
        }
        // Added only after every check has passed, so a rejected tag leaves no sprite behind and
        // shows as text.
        Characters.Add(
            new TextCharacter(TextCharacter.SpritePlaceholder, sourceIndex, Style with { Color = tint }, spriteIndex)
        );
        return true;
    }
}
