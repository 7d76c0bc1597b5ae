namespace Brask.Engine;

/// <summary>What a text field is drawn with. The line slides behind a mask, so that the caret stays in view.</summary>
public sealed class TextFieldParts
{
    private const float CaretWidth = 3;
    private const float SelectionAlpha = 0.35f;
    private const float PlaceholderAlpha = 0.45f;

    private readonly Graphic _selection;
    private float _scroll;

    /// <param name="label">Gives the text its font, size and colour. It must not be attached yet.</param>
    /// <param name="accent">The colour of caret and selection.</param>
    public TextFieldParts(Label label, Color accent)
    {
        Label = label;
        Placeholder = new Label
        {
            Font = label.Font,
            FontSize = label.FontSize,
            Color = label.Color.WithAlpha(PlaceholderAlpha),
        };
        Caret = new Shape { Color = accent, Enabled = false };
        _selection = new Shape { Color = accent.WithAlpha(SelectionAlpha) };
        (label.ReadsMarkup, label.Wraps, label.Alignment) = (false, false, Anchor.Left);

        // The line is longer than the field whenever the text is, and slides behind the mask.
        label.Overflow = TextOverflow.Spill;
        (Placeholder.Wraps, Placeholder.Overflow) = (false, TextOverflow.Ellipsis);
        var line = Ui.Draw(label).Containing(Marker(_selection), Marker(Caret));
        Root = Ui.Node("Line", Ui.Draw(Placeholder).Named("Placeholder"), line).Clipped();
    }

    public UiNode Root { get; }

    public Label Label { get; }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    internal Graphic Caret { get; }

    internal void Show(EditedText edited, bool isFocused)
    {
        Label.Text = edited.Text;
        Placeholder.Enabled = edited.Text.Length == 0;
        _selection.Enabled = isFocused && edited.HasSelection;

        var caret = OffsetOf(edited.Caret);
        var room = Math.Max(0, Root.Size.X - CaretWidth);
        var overflow = Math.Max(0, OffsetOf(edited.Text.Length) - room);
        _scroll = isFocused ? Math.Min(Math.Clamp(_scroll, caret - room, caret), overflow) : 0;
        _scroll = Math.Max(0, _scroll);
        Label.Node.SetOffsets(new Vector2(-_scroll, 0), new Vector2(overflow - _scroll, 0));
        Cover(Caret, caret, caret + CaretWidth);
        Cover(_selection, OffsetOf(edited.SelectionStart), OffsetOf(edited.SelectionEnd));
    }

    private static UiNode Marker(Graphic graphic) => Ui.Draw(graphic).Size(0).At(Anchor.Left);

    private float OffsetOf(int index) => Label.CaretAt(index).Left - Label.Rect.Left;

    private void Cover(Graphic marker, float left, float right)
    {
        marker.Node.AnchoredPosition = new Vector2(left, 0);
        marker.Node.SizeDelta = new Vector2(right - left, Label.CaretAt(0).Height);
    }
}
