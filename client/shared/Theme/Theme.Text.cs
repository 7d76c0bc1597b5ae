using Brask.Shared.CustomUi;

namespace Brask.Shared;

public static partial class Theme
{
    public const float DisplaySize = 96;
    public const float TitleSize = 56;
    public const float HeadingSize = 44;
    public const float SubheadingSize = 32;
    public const float NumberSize = 40;
    public const float BodySize = 30;
    public const float NoteSize = 26;
    public const float SmallestTextSize = 24;

    private const float SmallestLineShare = 0.55f;

    /// <summary>The word of the moment, such as a victory: huge, centred and outlined.</summary>
    public static UiNode Display(Caption text) => Line(text, DisplaySize).Centered().Outlined();

    /// <inheritdoc cref="Display(Caption)"/>
    public static UiNode Display(out Label label, Caption text = default) => Display(text).Out(out label);

    /// <summary>The name of a screen, or of what it is about.</summary>
    public static UiNode Title(Caption text) => Line(text, TitleSize);

    /// <inheritdoc cref="Title(Caption)"/>
    public static UiNode Title(out Label label, Caption text = default) => Title(text).Out(out label);

    /// <summary>The name of a panel.</summary>
    public static UiNode Heading(Caption text) => Line(text, HeadingSize);

    /// <inheritdoc cref="Heading(Caption)"/>
    public static UiNode Heading(out Label label, Caption text = default) => Heading(text).Out(out label);

    /// <summary>The name of a section, a row or a card.</summary>
    public static UiNode Subheading(Caption text) => Line(text, SubheadingSize);

    /// <inheritdoc cref="Subheading(Caption)"/>
    public static UiNode Subheading(out Label label, Caption text = default) => Subheading(text).Out(out label);

    /// <summary>An amount or a time. Its units keep their case.</summary>
    public static UiNode Number(Caption text) => Line(text, NumberSize).Set((Label label) => label.IsUpperCase = false);

    /// <inheritdoc cref="Number(Caption)"/>
    public static UiNode Number(out Label label, Caption text = default) => Number(text).Out(out label);

    /// <summary>Running text, which wraps.</summary>
    public static UiNode Body(Caption text) => Paragraph(text, BodySize, TextColor);

    /// <inheritdoc cref="Body(Caption)"/>
    public static UiNode Body(out Label label, Caption text = default) => Body(text).Out(out label);

    /// <summary>Quieter running text: a hint, or the name of a value.</summary>
    public static UiNode Note(Caption text) => Paragraph(text, NoteSize, MutedColor);

    /// <inheritdoc cref="Note(Caption)"/>
    public static UiNode Note(out Label label, Caption text = default) => Note(text).Out(out label);

    /// <summary>An icon with a number after it, such as a cost.</summary>
    public static UiNode Amount(out Label amount, Sprite? icon, float size = NumberSize) =>
        Ui.Row(Spacing.Small, Ui.Icon(icon, size * 1.2f), Number(out amount).FontSize(size));

    public static UiNode Centered(this UiNode text) => text.TextAt(Anchor.Center);

    public static UiNode RightAligned(this UiNode text) => text.TextAt(Anchor.Right);

    public static UiNode TextAt(this UiNode text, Vector2 spot) => text.Set((Label label) => label.Alignment = spot);

    /// <summary>Changes the size, and with it how far the text may shrink to fit.</summary>
    public static UiNode FontSize(this UiNode text, float size) =>
        text.Set(
            (Label label) =>
            {
                label.MinFontSize = label.Font == Font.Body ? SmallestTextSize : size * SmallestLineShare;
                label.FontSize = size;
            }
        );

    /// <summary>Lets a heading take several lines.</summary>
    public static UiNode Wrapping(this UiNode text) => text.Set((Label label) => label.Wraps = true);

    /// <summary>One line that ends in dots when it is too long, as a player's name may be.</summary>
    public static UiNode Ellipsis(this UiNode text) =>
        text.Set((Label label) => (label.Wraps, label.Overflow) = (false, TextOverflow.Ellipsis));

    /// <summary>For text that stands on the world or on a picture, without a panel.</summary>
    public static UiNode Outlined(this UiNode text) => text.Set((Label label) => label.Underlay = TextOutline);

    private static UiNode Line(Caption text, float size) =>
        Write(
                text,
                new Label
                {
                    Font = Font.Heading,
                    Color = TextColor,
                    IsUpperCase = true,
                    Wraps = false,
                    Underlay = TextShadow,
                }
            )
            .FontSize(size);

    private static UiNode Paragraph(Caption text, float size, Color color) =>
        Write(text, new Label { Color = color }).FontSize(size);

    private static UiNode Write(Caption text, Label label)
    {
        label.Text = text.Text ?? "";
        var node = Ui.Draw(label);
        return text.Key is { } key ? node.With(new LocalizerComponent { textField = label, key = key }) : node;
    }
}
