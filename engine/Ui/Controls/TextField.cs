/*
 * Turns key and pointer events into edits of an EditedText, which holds text, caret and selection,
 * and draws the result through Parts. Keys go from OnKeyboardInput to Edit and, for typed or
 * pasted text, on to Insert; then the parts are refreshed and Changed is raised if the text
 * differs. Focus and Unfocus only assign the focus of PointerRouter, while IsFocused changes in
 * OnFocusGained and OnFocusLost. Code that alters the edited text or the focus must call Refresh
 * afterwards, as the parts don't follow by themselves.
 */
using System.Text;

namespace Brask.Engine;

/// <summary>A single line that the player edits. <see cref="Ui.TextField"/> builds one with its parts.</summary>
public class TextField : Control, IKeyboardHandler, IDragHandler
{
    /// <summary>
    /// Half a blink: the caret is lit for 0.53 s, then dark for as long. At 0.6 s after _blinkStart
    /// it is dark, at 1.2 s lit again.
    /// </summary>
    private const float BlinkSeconds = 0.53f;

    private readonly EditedText _edited = new();
    private float _blinkStart;

    /// <summary>Raised for every change, by the player or through <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised by Escape, which ends the editing and leaves the text as it is.</summary>
    public event Action? Canceled;

    public event Action<bool>? FocusChanged;

    public required TextFieldParts Parts { get; init; }

    /// <summary>The most UTF-16 units that the player can enter, or 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Is given the text so far and each typed or pasted character, and drops it by answering false.</summary>
    public Func<string, Rune, bool>? AcceptsCharacter { get; set; }

    /// <summary>Lets the player write on after Enter, as in a chat.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>
    /// Setting it bypasses CharacterLimit and AcceptsCharacter, which only Insert checks.
    /// </summary>
    public string Text
    {
        get => _edited.Text;
        set
        {
            var before = Text;
            SetSilently(value);
            AnnounceChangeFrom(before);
        }
    }

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetSilently(string text)
    {
        // Equal text is skipped, which leaves the caret and selection alone.
        if (text != Text)
        {
            _edited.Reset(text);
            Refresh();
        }
    }

    /// <summary>Takes the keyboard, with the whole text selected. A hidden or locked field cannot.</summary>
    public void Focus()
    {
        if (IsRunning && AcceptsInput)
        {
            _edited.SelectAll();
            PointerRouter.Current.Focus = this;
            // Needed even if the field already had focus, since SetFocused redraws only when the
            // focus changes, and the selection just did.
            Refresh();
        }
    }

    public void Unfocus()
    {
        // Without this check, a field that lacks focus would take it from whichever handler has
        // it.
        if (IsFocused)
        {
            PointerRouter.Current.Focus = null;
        }
    }

    public bool AcceptsFocus => AcceptsInput;

    public virtual void OnFocusGained() => SetFocused(true);

    public virtual void OnFocusLost() => SetFocused(false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaretTo(pointer.Position, selecting: false);
    }

    public bool AcceptsDrag(PointerEvent pointer) => IsFocused;

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer.Position, selecting: true);

    public void OnKeyboardInput(in InputEvent input)
    {
        if (!IsFocused || !AcceptsInput || input.Kind == InputEventKind.KeyUp)
        {
            return;
        }

        switch (input.Key)
        {
            case Key.Enter:
                Submit();
                break;
            case Key.Escape:
                Input.ConsumeKey(Key.Escape);
                Unfocus();
                Canceled?.Invoke();
                break;
            default:
                var before = Text;
                Edit(input);
                Refresh();
                AnnounceChangeFrom(before);
                break;
        }
    }

    protected override void OnAttached() => Refresh();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    protected override void OnLateStep()
    {
        // A fader above can lock the field without notifying it, so this is checked in each late
        // step.
        if (IsFocused && !AcceptsInput)
        {
            Unfocus();
        }

        var isLit = (Time.UnscaledNow - _blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        Parts.Caret.Enabled = IsFocused && !_edited.HasSelection && isLit;
    }

    /// <summary>
    /// How far the line has to slide depends on the width of the field.
    /// </summary>
    protected internal override void OnResized() => Refresh();

    private void Submit()
    {
        // Read before focus is given up, so that a handler of FocusChanged that clears the field
        // can't alter what is submitted.
        var text = Text;
        if (!KeepsFocusOnSubmit)
        {
            Unfocus();
        }

        Submitted?.Invoke(text);
    }

    private void Edit(in InputEvent input)
    {
        var shift = input.Modifiers.HasFlag(KeyModifiers.Shift);
        var control = input.Modifiers.HasFlag(KeyModifiers.Control);
        switch (input.Key)
        {
            // Typed text arrives without a key. A letter key pressed without Control matches no
            // case below and edits nothing.
            case Key.None:
                Insert(input.Text ?? "");
                break;
            case Key.Left:
                _edited.MoveLeft(byWord: control, selecting: shift);
                break;
            case Key.Right:
                _edited.MoveRight(byWord: control, selecting: shift);
                break;
            case Key.Home or Key.End:
                _edited.MoveTo(input.Key == Key.Home ? 0 : Text.Length, selecting: shift);
                break;
            case Key.Backspace or Key.Delete:
                _edited.Erase(backwards: input.Key == Key.Backspace, byWord: control);
                break;
            case Key.A when control:
                _edited.SelectAll();
                break;
            case Key.C when control && _edited.HasSelection:
                Clipboard.Text = _edited.Selected;
                break;
            case Key.X when control && _edited.HasSelection:
                // Copied first, because replacing the selection leaves Selected empty.
                Clipboard.Text = _edited.Selected;
                _edited.ReplaceSelection("");
                break;
            case Key.V when control:
                // Insert drops control characters, so line breaks become spaces first; otherwise
                // two pasted lines would run together.
                Insert(Clipboard.Text.ReplaceLineEndings(" "));
                break;
        }
    }

    /// <summary>
    /// Enters text rune by rune, so a surrogate pair is never split. The first accepted character
    /// replaces the selection and later ones follow it; if none is accepted, the selection stays.
    /// </summary>
    private void Insert(string entered)
    {
        foreach (var character in entered.EnumerateRunes())
        {
            // What would remain without the selection, so a full field can still be overwritten.
            var kept = Text.Remove(_edited.SelectionStart, _edited.SelectionEnd - _edited.SelectionStart);
            // At a limit of 5 with 4 units kept, an emoji of two units makes 6 and ends the whole
            // entry, including later characters that would fit.
            if (CharacterLimit > 0 && kept.Length + character.Utf16SequenceLength > CharacterLimit)
            {
                return;
            }

            // Comparing with false accepts the character when no filter is set, as the call then
            // yields null.
            if (!Rune.IsControl(character) && AcceptsCharacter?.Invoke(kept, character) != false)
            {
                _edited.ReplaceSelection(character.ToString());
            }
        }
    }

    private void MoveCaretTo(Vector2 pixel, bool selecting)
    {
        if (IsFocused && Parts.Label.Node.ScreenToLocal(pixel) is { } point)
        {
            _edited.MoveTo(Parts.Label.IndexAt(point), selecting);
            Refresh();
        }
    }

    private void SetFocused(bool isFocused)
    {
        if (IsFocused != isFocused)
        {
            // Both flags change before the redraw and the event, so handlers see the new state.
            IsFocused = Input.IsTextEntryActive = isFocused;
            Refresh();
            FocusChanged?.Invoke(isFocused);
        }
    }

    private void AnnounceChangeFrom(string before)
    {
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    private void Refresh()
    {
        // Restarts the blink, so the caret is lit right after each key or move.
        _blinkStart = IsFocused ? Time.UnscaledNow : 0;
        Parts.Show(_edited, IsFocused);
    }
}
