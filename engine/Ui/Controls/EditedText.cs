using System.Globalization;

namespace Brask.Engine;

/// <summary>A line of text with a caret and a selection. The caret never stands inside what reads as one character.</summary>
internal sealed class EditedText
{
    private int _selectionOrigin;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionOrigin);

    public int SelectionEnd => Math.Max(Caret, _selectionOrigin);

    public bool HasSelection => Caret != _selectionOrigin;

    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>Keeps the caret's distance from the end, so that it stays put when what was just typed is taken out.</summary>
    public void Reset(string text)
    {
        var distance = Text.Length - Caret;
        Text = text;
        MoveTo(Math.Max(0, text.Length - distance));
    }

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = index >= Text.Length ? Text.Length : Previous(index + 1, byWord: false);
        _selectionOrigin = selecting ? _selectionOrigin : Caret;
    }

    public void MoveLeft(bool byWord, bool selecting) =>
        MoveTo(HasSelection && !selecting ? SelectionStart : Previous(Caret, byWord), selecting);

    public void MoveRight(bool byWord, bool selecting) =>
        MoveTo(HasSelection && !selecting ? SelectionEnd : Next(Caret, byWord), selecting);

    public void SelectAll() => (_selectionOrigin, Caret) = (0, Text.Length);

    public void ReplaceSelection(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        _selectionOrigin = Caret = start + replacement.Length;
    }

    /// <summary>Removes the selection, or else the character or word beside the caret.</summary>
    public void Erase(bool backwards, bool byWord)
    {
        if (!HasSelection)
        {
            MoveTo(backwards ? Previous(Caret, byWord) : Next(Caret, byWord), selecting: true);
        }

        ReplaceSelection("");
    }

    private int Previous(int index, bool byWord) => Stops(byWord).LastOrDefault(stop => stop < index);

    private int Next(int index, bool byWord) => Stops(byWord).FirstOrDefault(stop => stop > index, Text.Length);

    private IEnumerable<int> Stops(bool byWord) =>
        StringInfo
            .ParseCombiningCharacters(Text)
            .Where(stop =>
                !byWord || stop == 0 || (char.IsWhiteSpace(Text[stop - 1]) && !char.IsWhiteSpace(Text[stop]))
            );
}
