/*
 * Checks how markup turns into shown characters and styles. Strip gives the visible text, Escape
 * makes foreign text harmless to the parser, and ParsedText keeps a style for each character, so
 * the tests go from plain strings to styles and then to a drawn Label. A tag that can't be read is
 * expected to stay visible as typed, not to vanish or throw.
 */
namespace Brask.Engine.Tests;

public sealed class RichTextTests
{
    /// <summary>
    /// Closing tags with nothing open vanish too, while a "&lt;" that starts no known tag stays, so
    /// "1 &lt; 2 &lt;b&gt;3" loses just its "&lt;b&gt;".
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b</i><u>c</u>", "abc")]
    [InlineData("<size=40><color=#F00>a</color></size><margin-left=8>b", "ab")]
    [InlineData("<link=\"https://a.example/?b=c\">rules</link>", "rules")]
    [InlineData("3<sprite=16> <sprite=2 color=#00FF00>", "3 ")]
    [InlineData("a</b></color></size>", "a")]
    [InlineData("1 < 2 <b>3", "1 < 2 3")]
    public void TagsAreNotShown(string markup, string shown) => Assert.Equal(shown, RichText.Strip(markup));

    [Theory]
    [InlineData("<")]
    [InlineData("<>")]
    [InlineData("<b")]
    [InlineData("<=>")]
    [InlineData("<blink>a</blink>")]
    [InlineData("<size=>")]
    [InlineData("<size=-3>")]
    [InlineData("<size=NaN>")]
    [InlineData("<size=99999999>")]
    [InlineData("<color=#GG0000>")]
    [InlineData("<sprite=99999999999>")]
    [InlineData("<sprite=1 color=>")]
    public void BrokenMarkupShowsAsText(string markup) => Assert.Equal(markup, RichText.Strip(markup));

    [Fact]
    public void EscapedTextShowsAsWrittenAndOpensNoTag()
    {
        const string Name = "<size=900><b>Joe</b><sprite=1>";

        Assert.Equal(Name, RichText.Strip($"<b>{RichText.Escape(Name)}</b>"));
        // Escaping twice must look the same as escaping once, so a caller need not know whether a
        // name was escaped before.
        Assert.Equal(Name, RichText.Strip(RichText.Escape(RichText.Escape(Name))));
        // The escaped "<" must not join the text after it into a working tag.
        Assert.Equal("<b>", RichText.Strip(RichText.Escape("<") + "b>"));
        Assert.Equal(Name, new Label { Text = RichText.Escape(Name), ReadsMarkup = false }.PlainText);
    }

    [Fact]
    public void ClosingATagRestoresTheOneAroundIt()
    {
        var parsed = new ParsedText();

        parsed.Parse("<color=#FF0000>a<color=#0000FF><size=9>b</size></color>c<sprite=4></color>d", readsMarkup: true);

        Color?[] colors = [new Color(1, 0, 0), new Color(0, 0, 1), new Color(1, 0, 0), Color.White, null];
        // The sprite gives white although it stands inside the red tag: it doesn't inherit the
        // text colour. The final "d" has no colour of its own, hence null.
        Assert.Equal(colors, parsed.Characters.Select(character => character.Style.Color));
        Assert.Equal([null, 9f, null, null, null], parsed.Characters.Select(character => character.Style.Size));
    }

    [Fact]
    public void NoMixOfFragmentsThrows()
    {
        string[] fragments =
        [
            "<",
            ">",
            "/",
            "=",
            "b",
            "size",
            "sprite",
            " color=",
            "link",
            "margin-left",
            "#F",
            "\"",
            "7",
            "900",
            " ",
            "\n",
            "-",
            "\uD83D",
            "\uDE00",
        ];
        using var stage = new Stage();
        var label = new Label { Overflow = TextOverflow.Ellipsis, MinFontSize = 20 };
        var node = Ui.Draw(label);
        // Up to 15 fragments are joined per round, including halves of a surrogate pair, in boxes
        // that may be 0 wide or high. Caret indexes up to 19 can lie past the end of the text, yet
        // the index that comes back must fit it.
        for (var round = 0; round < 5000; round++)
        {
            node.Size(stage.Random.Next(120), stage.Random.Next(120));
            label.Text = string.Concat(stage.Random.GetItems(fragments, stage.Random.Next(16)));

            Assert.InRange(label.IndexAt(label.CaretAt(stage.Random.Next(20)).Center), 0, label.Text.Length);
        }
    }
}
