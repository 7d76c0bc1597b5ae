namespace Brask.Engine;

/// <summary>
/// The markup that labels read: <c>b</c>, <c>i</c>, <c>u</c>, <c>size=32</c>, <c>color=#RRGGBB</c>,
/// <c>margin-left=40</c>, <c>link="id"</c> and <c>sprite=3 color=#RRGGBB</c>. Anything else shows as it is written.
/// </summary>
public static class RichText
{
    /// <summary>The word joiner: it takes no room, and no tag starts with it.</summary>
    internal const char Guard = '\u2060';

    private const string GuardedBracket = "<\u2060";

    /// <summary>Gives the picture of an inline sprite, or null for an index that has none.</summary>
    public static Func<int, Sprite?>? SpriteSheet { get; set; }

    /// <summary>Makes outside text show as it is written. The result looks the same in a label without markup.</summary>
    public static string Escape(string text) => Unescape(text).Replace("<", GuardedBracket, StringComparison.Ordinal);

    public static string Unescape(string text) => text.Replace(GuardedBracket, "<", StringComparison.Ordinal);

    /// <summary>The text as a player reads it, without tags and sprites.</summary>
    public static string Strip(string markup)
    {
        var parsed = new ParsedText();
        parsed.Parse(markup, readsMarkup: true);
        return parsed.ToString();
    }
}
