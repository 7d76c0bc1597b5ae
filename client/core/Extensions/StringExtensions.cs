/*
 * Builds rich-text tags around strings, checks and splits names, and holds the tables that map
 * character classes and wares to sprites. The sprite methods go through the two Tag overloads, and
 * the class and ware methods find their sprite in the tables first. DoValidationWithDialogHint
 * turns the outcome of ValidationResult into a dialog through Refuse.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

/// <summary>Rich-text markup, and the checks on what a player types. Nothing here escapes the text it is given.</summary>
public static partial class StringExtensions
{
    /// <summary>
    /// AppendClass and PrependClass index this directly, so a class without an entry throws
    /// KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<GameWire.CharClass, TextSpriteIndex> ClassToSprite = new Dictionary<
        GameWire.CharClass,
        TextSpriteIndex
    >
    {
        [GameWire.CharClass.Pistol] = TextSpriteIndex.Pistol,
        [GameWire.CharClass.Pumpgun] = TextSpriteIndex.Pumpgun,
        [GameWire.CharClass.Assault] = TextSpriteIndex.Assault,
    };

    public static readonly IReadOnlyDictionary<HomeWire.WareType, TextSpriteIndex> WareToSpriteFlat = new Dictionary<
        HomeWire.WareType,
        TextSpriteIndex
    >
    {
        [HomeWire.WareType.Money] = TextSpriteIndex.MoneyFlat,
        [HomeWire.WareType.Medicine] = TextSpriteIndex.MedicineFlat,
        [HomeWire.WareType.Munition] = TextSpriteIndex.MunitionFlat,
        [HomeWire.WareType.Material] = TextSpriteIndex.MaterialFlat,
    };

    /// <summary>
    /// Needs the same wares as the flat table, since AppendWare picks either one by a flag and then
    /// indexes it.
    /// </summary>
    public static readonly IReadOnlyDictionary<HomeWire.WareType, TextSpriteIndex> WareToSprite3D = new Dictionary<
        HomeWire.WareType,
        TextSpriteIndex
    >
    {
        [HomeWire.WareType.Money] = TextSpriteIndex.Money3D,
        [HomeWire.WareType.Medicine] = TextSpriteIndex.Medicine3D,
        [HomeWire.WareType.Munition] = TextSpriteIndex.Munition3D,
        [HomeWire.WareType.Material] = TextSpriteIndex.Material3D,
    };

    /// <summary>The outcome of a name check.</summary>
    public enum Result
    {
        Ok,
        /// <summary>
        /// Covers names that are too short as well as too long.
        /// </summary>
        ErrorLength,
        ErrorWhitespace,
        /// <summary>
        /// The caller's pattern was not found in the name.
        /// </summary>
        ErrorLetters,
    }

    public static string Bold(this string text) => $"<b>{text}</b>";

    public static string Italic(this string text) => $"<i>{text}</i>";

    public static string Underline(this string text) => $"<u>{text}</u>";

    public static string Size(this string text, int size) => $"<size={size}>{text}</size>";

    /// <summary>
    /// No closing tag is written, so the margin is not ended here as the other wrappers end theirs.
    /// </summary>
    public static string MarginLeft(this string text, int margin) => $"<margin-left={margin}>{text}";

    /// <summary>
    /// Takes the hex digits with or without the sign: "ff0000" and "#ff0000" both give
    /// &lt;color=#ff0000&gt;. A colour name would get the sign too, so only hex values work.
    /// </summary>
    public static string Color(this string text, string hex) =>
        $"<color={(hex.Contains('#') ? "" : "#")}{hex}>{text}</color>";

    public static string Color(this string text, Color color) => text.Color(color.ToHexRgb());

    public static string LinkTo(this string text, string url) => $"<link=\"{url}\">{text}</link>";

    public static string AppendSprite(this string text, TextSpriteIndex sprite) => text + Tag(sprite);

    public static string PrependSprite(this string text, TextSpriteIndex sprite) => Tag(sprite) + text;

    /// <summary>
    /// The size tag encloses just the sprite, so the text before it keeps its own size.
    /// </summary>
    public static string AppendSpriteWithSize(this string text, TextSpriteIndex sprite, int size) =>
        text + Tag(sprite).Size(size);

    public static string AppendColoredSprite(this string text, TextSpriteIndex sprite, Color color) =>
        text + Tag(sprite, color);

    public static string PrependColoredSprite(this string text, TextSpriteIndex sprite, Color color) =>
        Tag(sprite, color) + text;

    public static string AppendClass(this string text, GameWire.CharClass charClass) =>
        text.AppendSprite(ClassToSprite[charClass]);

    public static string PrependClass(this string text, GameWire.CharClass charClass) =>
        text.PrependSprite(ClassToSprite[charClass]);

    /// <summary>
    /// Throws KeyNotFoundException for a ware that the chosen table lacks.
    /// </summary>
    public static string AppendWare(this string text, HomeWire.WareType ware, bool use3D = false) =>
        text.AppendSprite((use3D ? WareToSprite3D : WareToSpriteFlat)[ware]);

    /// <summary>
    /// The quotation marks come from the localized texts, so they can differ by language.
    /// </summary>
    public static string Quote(this string text) => Localizer.Get("quotes.left") + text + Localizer.Get("quotes.right");

    /// <summary>Checks a name. The pattern is searched for, so it must anchor itself to cover the whole name.</summary>
    public static Result ValidationResult(this string name, int minLength, int maxLength, string pattern)
    {
        // Both bounds are allowed lengths. Length counts UTF-16 units, so an emoji made of two
        // units counts as two here but as one in CheckLength.
        if (name.Length < minLength || name.Length > maxLength)
        {
            return Result.ErrorLength;
        }
        // Comes before the pattern, so a name that fails both checks is reported for its
        // whitespace.
        if (RepeatedWhitespace().IsMatch(name))
        {
            return Result.ErrorWhitespace;
        }
        // A malformed pattern throws instead of giving a result, but only for names that got past
        // the first two checks.
        return Regex.IsMatch(name, pattern) ? Result.Ok : Result.ErrorLetters;
    }

    /// <summary>Checks a name, and resolves with false once the player has closed the dialog that says what is wrong.</summary>
    public static Promise<bool> DoValidationWithDialogHint(
        this string name,
        int minLength,
        int maxLength,
        string pattern
    ) =>
        name.ValidationResult(minLength, maxLength, pattern) switch
        {
            Result.Ok => Promise.Resolved(true),
            Result.ErrorLength => Refuse(
                Localizer.Get("dialog.inputlengthinvalid", ("minlength", minLength), ("maxlength", maxLength))
            ),
            Result.ErrorWhitespace => Refuse(Localizer.Get("dialog.inputwhitespaceinvalid")),
            Result.ErrorLetters => Refuse(Localizer.Get("dialog.inputnonlatin")),
            _ => throw new InvalidOperationException("invalid result"),
        };

    /// <summary>Counts what a reader would call one character as one, however many code units it takes.</summary>
    public static bool CheckLength(this string text, int minLength, int maxLength)
    {
        // An "e" followed by a combining accent has a Length of 2 but counts as 1 here.
        var length = new StringInfo(text).LengthInTextElements;
        return length >= minLength && length <= maxLength;
    }

    /// <summary>
    /// Asks the font about each UTF-16 unit on its own and keeps the units it has, in order.
    /// </summary>
    public static string StripInvalidGlyphs(this string text, Font font) =>
        string.Concat(text.Where(character => font.HasGlyph(character)));

    /// <summary>The first word, and the rest with its leading blank.</summary>
    public static (string First, string Remainder) DivideName(this string name) =>
        name.IndexOf(' ') is >= 0 and var blank ? (name[..blank], name[blank..]) : (name, "");

    /// <summary>
    /// The separator itself is dropped: "a.b.c" split at '.' gives "a.b" and "c". Without a
    /// separator the whole name is the head and the tail is empty.
    /// </summary>
    public static (string Head, string Tail) SplitAtLast(this string name, char separator) =>
        name.LastIndexOf(separator) is >= 0 and var last ? (name[..last], name[(last + 1)..]) : (name, "");

    /// <summary>
    /// A string of blanks is not empty by this test.
    /// </summary>
    public static bool IsEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static void CopyToClipboard(this string text) => Clipboard.Text = text;

    /// <summary>
    /// The tag carries the enum's number, so renumbering TextSpriteIndex changes which sprite is
    /// drawn.
    /// </summary>
    private static string Tag(TextSpriteIndex sprite) => $"<sprite={(int)sprite}>";

    private static string Tag(TextSpriteIndex sprite, Color color) =>
        $"<sprite={(int)sprite} color=#{color.ToHexRgb()}>";

    /// <summary>
    /// Whatever the dialog resolves with is mapped to false, so closing it in any way counts as a
    /// refusal.
    /// </summary>
    private static Promise<bool> Refuse(string message) =>
        UserNotification.ShowDialog(new DialogModel(Localizer.Get("dialog.inputinvalid"), message)).Map(_ => false);

    /// <summary>
    /// Matches two or more whitespace characters in a row, tabs and line breaks included. A single
    /// blank passes, even at the start or end of the name.
    /// </summary>
    [GeneratedRegex(@"[\s]{2,}")]
    private static partial Regex RepeatedWhitespace();
}
