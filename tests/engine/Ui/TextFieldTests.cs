/*
 * Drives a one-line text field with posted input and checks its text, caret, selection and events.
 * The constructor shows the field, records its changes and clicks it. As xUnit makes a new
 * instance for each case, each test starts with an empty, focused field.
 */
using System.Text;

namespace Brask.Engine.Tests;

public sealed class TextFieldTests : UiTest
{
    private readonly TextField _field;
    private readonly List<string> _changes = [];

    public TextFieldTests()
    {
        Show(Ui.TextField(out _field, new Label(), Color.White).Size(300, 60));
        _field.Changed += _changes.Add;
        Click(_field.Node);
    }

    /// <summary>Keys are separated by blanks; "+" holds Shift, "^" holds Control, and anything unknown is typed.</summary>
    [Theory]
    [InlineData("road king", "Left Left # End !", "road ki#ng!")]
    [InlineData("road king", "Home Delete End Backspace", "oad kin")]
    [InlineData("road king", "^Backspace", "road ")]
    [InlineData("road king", "+^Left ^X Home ^V", "kingroad ")]
    [InlineData("road king", "Home +Right +Right ^C Right ^V", "roroad king")]
    [InlineData("road king", "^A new", "new")]
    [InlineData("road", "Home Backspace End Delete Right #", "road#")]
    [InlineData("a😀e\u0301", "Backspace Left #", "a#😀")]
    [InlineData("", "<b>hi", "<b>hi")]
    public void KeysEditTheLine(string start, string keys, string expected)
    {
        _field.Text = start;
        foreach (var stroke in keys.Split(' '))
        {
            var modifiers =
                (stroke.Contains('+') ? KeyModifiers.Shift : 0) | (stroke.Contains('^') ? KeyModifiers.Control : 0);
            // The parse heeds case: "Left" is a key, while "new" is typed. Enum.TryParse also
            // takes numbers, so a digit in a row would go out as a key.
            var isKey = Enum.TryParse<Key>(stroke.TrimStart('+', '^'), out var key);
            Send(isKey ? InputEvent.KeyDown(key, modifiers) : InputEvent.Typed(stroke));
        }

        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected, _field.Parts.Label.PlainText);
    }

    [Fact]
    public void APasteIsFilteredLimitedAndReportedOnce()
    {
        _field.CharacterLimit = 6;
        _field.AcceptsCharacter = (_, character) => !Rune.IsDigit(character);
        // Without the digit and the tab, and with a blank for the line break, this gives "ab cd".
        // The emoji's two chars would pass the limit of 6 and end the paste, though the x behind
        // them would fit.
        Clipboard.Text = "a1b\r\nc\td😀xyz";

        Send(InputEvent.KeyDown(Key.V, KeyModifiers.Control));
        _field.SetSilently("quiet");

        Assert.Equal(["ab cd"], _changes);
    }

    [Fact]
    public void AListenerCanTakeOutWhatWasJustTypedWithoutMovingTheCaret()
    {
        _field.Text = "ac";
        _field.Changed += text => _field.Text = text.Replace("?", "");

        // The listener turns "a?c" back into "ac" while the change is being reported. The b lands
        // between them only if the caret still stands behind the a.
        Send(InputEvent.KeyDown(Key.Left), InputEvent.Typed("?"), InputEvent.Typed("b"));

        Assert.Equal("abc", _field.Text);
    }

    [Fact]
    public void DraggingSelects()
    {
        _field.Text = "road king";
        // Carets can be located only once the new text is laid out. Those at 1 and 6 enclose "oad
        // k".
        Step();
        Vector2 Before(int index) => _field.Parts.Label.Node.LocalToScreen(_field.Parts.Label.CaretAt(index).Center);

        Pull(Before(1), Before(6));
        Release();
        Send(InputEvent.Typed("-"));

        Assert.Equal("r-ing", _field.Text);
    }

    [Fact]
    public void ALongLineKeepsItsCaretInView()
    {
        Send(InputEvent.Typed(new string('w', 60)));
        // Measured from its centre, the 300 wide field ends at -150 and 150. The overlong line
        // scrolls to keep the caret inside.
        Assert.Equal(150, _field.Parts.Caret.Node.BoundsIn(_field.Node).Right, 0.1);
        Assert.False(_field.Parts.Label.IsCutOff);

        Send(InputEvent.KeyDown(Key.Home));
        Assert.Equal(-150, _field.Parts.Caret.Node.BoundsIn(_field.Node).Left, 0.1);
    }

    [Theory]
    [InlineData("enter", "submitted hi")]
    [InlineData("escape", "canceled")]
    [InlineData("outside", "")]
    [InlineData("hidden", "")]
    [InlineData("locked", "")]
    public void EditingEnds(string how, string expected)
    {
        var heard = "";
        _field.Submitted += text => heard += $"submitted {text}";
        _field.Canceled += () => heard += "canceled";
        Send(InputEvent.Typed("hi"));
        Assert.True(Input.IsTextEntryActive);

        _field.Interactable = how != "locked";
        _field.Node.SetActive(how != "hidden");
        // The "!" shares a frame with whatever ends the editing and must not get in. A hidden or
        // locked field is itself pressed, which must not focus it again.
        Send(
            how switch
            {
                "enter" => InputEvent.KeyDown(Key.Enter),
                "escape" => InputEvent.KeyDown(Key.Escape),
                "outside" => InputEvent.PointerDown(Vector2.One),
                _ => InputEvent.PointerDown(_field.Node.ScreenCenter()),
            },
            InputEvent.Typed("!")
        );

        Assert.Equal(("hi", expected), (_field.Text, heard));
        Assert.False(Input.IsTextEntryActive);
        Assert.False(Input.WasKeyPressed(Key.Escape));
    }
}
