/*
 * Lays out labels in the body font and checks line breaks, automatic size, cutting off, carets,
 * selections and links. Boxes are measured in Digit and LineHeight, so expected results can be
 * worked out by counting characters. Place gives a label its box without adding it to the stage,
 * and changed properties must show at the next read; only the layout test steps the stage.
 */
namespace Brask.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private const float FontSize = 100;
    private const float LineHeight = 120;

    // All digits are equally wide.
    private static readonly float Digit = Font.Body.Measure("0", FontSize);

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// An empty text still has one line, and spaces at a line's end do not push it over the width.
    /// Eleven digits in a box of five split into 5, 5 and 1. The last case has four lines: "1", an
    /// empty one, "2" and the empty one after the final break, with \r\n counting once.
    /// </summary>
    [Theory]
    [InlineData("", 5, 1)]
    [InlineData("11111", 5, 1)]
    [InlineData("11111   ", 5, 1)]
    [InlineData("111 222", 5, 2)]
    [InlineData("111-222", 5, 2)]
    [InlineData("111\u00A0222 3", 5, 2)]
    [InlineData("11111222223", 5, 3)]
    [InlineData("1\r\n\n2\n", 5, 4)]
    public void LinesBreakAtSpacesAndOnlyThenInsideWords(string text, int digitsWide, int lines)
    {
        var label = Place(text, digitsWide * Digit, 1000);

        Assert.Equal(lines, label.LineCount);
        Assert.Equal(lines * LineHeight, label.PreferredHeight, tolerance: 0.01f);
    }

    [Fact]
    public void ALabelInALayoutFollowsItsText()
    {
        var label = new Label { Text = "111", FontSize = FontSize };
        var column = Ui.Column(0, Ui.Draw(label)).Width(4 * Digit).FitHeight();
        _stage.Add(Ui.Canvas("Screen", column));
        _stage.Step(0);
        Assert.Equal(LineHeight, column.Size.Y, tolerance: 0.01f);

        // Four digits of width hold "111" and then "222". The 3 at twice the size is two digits
        // wide, so it goes to a third line of double height: 120 + 120 + 240 = 480, or four plain
        // lines.
        label.Text = "111 222 <size=200>3</size>";
        _stage.Step(0);

        Assert.Equal(4 * LineHeight, column.Size.Y, tolerance: 0.01f);
        Assert.False(label.IsCutOff);
    }

    [Fact]
    public void AutoSizeShrinksBeforeItSplitsAWordAndReportsWhatStillDoesNotFit()
    {
        // At full size the digits would fit only as two lines of four, splitting the word. On one
        // line they fit at 100 * 4 / 8 = 50.
        var label = Place("11112222", 4 * Digit, 2 * LineHeight);
        label.MinFontSize = 20;
        Assert.InRange(label.RenderedFontSize, 49, 50.2f);
        Assert.False(label.IsCutOff);

        label.Wraps = false;
        // At 80 the eight digits need the width of 6.4 full-size ones and have 4, so the size
        // stops at its minimum and the rest is cut off.
        label.MinFontSize = 80;
        Assert.Equal(80, label.RenderedFontSize, tolerance: 0.01f);
        Assert.True(label.IsCutOff);

        label.Text = "1";
        Assert.Equal(FontSize, label.RenderedFontSize);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEllipsisKeepsTheTextInItsBox(bool wraps)
    {
        var label = Place("1111 2222 3333", 4 * Digit, LineHeight);
        label.Wraps = wraps;
        Assert.True(label.IsCutOff);

        // "1111" alone fills the width, so digits must give way to the ellipsis, at the same place
        // with or without wrapping.
        label.Overflow = TextOverflow.Ellipsis;

        Assert.Equal(
            "11…",
            string.Concat(label.Arranged.Glyphs.ToArray().Select(glyph => (char)glyph.Character.CodePoint))
        );
        Assert.False(label.IsCutOff);
    }

    [Fact]
    public void LimitingTheVisibleCharactersMovesNothing()
    {
        var label = Place("11 <b>2222</b>", 5 * Digit, 1000);
        // Tags do not count, so "11 2222" has seven characters and 7 is the caret behind the last,
        // which stays put although only four are shown.
        var caret = label.CaretAt(7);

        label.VisibleCharacters = 4;

        Assert.Equal(7, label.CharacterCount);
        Assert.Equal(caret, label.CaretAt(7));
    }

    [Fact]
    public void CaretsSelectionsAndLinksAreWhereTheirCharactersAre()
    {
        var label = Place("12\n<link=\"a\">34</link>5", 10 * Digit, 2 * LineHeight);
        label.Alignment = Anchor.TopRight;
        var corner = label.Rect.Max;
        // Counts digits leftwards and lines downwards from the top right corner, where the text is
        // aligned. Negative numbers lie outside the box.
        Vector2 At(float digitsFromRight, float lines) =>
            corner - new Vector2(digitsFromRight * Digit, lines * LineHeight);

        Assert.Equal(At(1, 1).X, label.CaretAt(1).X, tolerance: 0.01f);
        Assert.Equal(At(0, 2).Y, label.CaretAt(label.Text.Length).Y, tolerance: 0.01f);
        // Indices count the raw text, tags included, hence 23 for its end. Points outside the text
        // go to the nearest place, and 1.4 digits from the right is closest to the caret between 1
        // and 2.
        Assert.Equal([0, 1, 2, 23], new[] { At(9, -1), At(1.4f, 0.5f), At(-3, 0.5f), At(0, 9) }.Select(label.IndexAt));
        Assert.Equal(
            [1, 3],
            label.SelectionRects(1, label.Text.Length).Select(rect => MathF.Round(rect.Width / Digit))
        );
        // The points are on the 3, on the 5 behind the link, on the line above it and below the
        // text.
        Assert.Equal(
            [0, -1, -1, -1],
            new[] { At(2.5f, 1.5f), At(0.5f, 1.5f), At(1.5f, 0.5f), At(2.5f, 2.5f) }.Select(label.LinkAt)
        );
        Assert.Equal(["a"], label.Links);
    }

    [Fact]
    public void UpperCasingSparesTheTags() =>
        Assert.Equal("ЁЖ É", new Label { Text = "<b>ёж</b> é", IsUpperCase = true }.PlainText);

    /// <summary>
    /// 0xD83D is one half of a surrogate pair and no character by itself, so it must count as
    /// missing.
    /// </summary>
    [Fact]
    public void FontsKnowWhatTheyCannotDraw() =>
        Assert.Equal([true, true, false, false], new[] { 'ß', 'Ж', '猫', 0xD83D }.Select(Font.Body.HasGlyph));

    /// <summary>A time of day such as the device's culture writes it, with a narrow space before "PM".</summary>
    [Fact]
    public void ANarrowSpaceTheFontLacksIsAsWideAsASpace() =>
        Assert.Equal(Font.Body.Measure("12:00 PM", FontSize), Font.Body.Measure("12:00\u202FPM", FontSize));

    private static Label Place(string text, float width, float height)
    {
        var label = new Label { Text = text, FontSize = FontSize };
        Ui.Draw(label).Size(width, height);
        return label;
    }
}
