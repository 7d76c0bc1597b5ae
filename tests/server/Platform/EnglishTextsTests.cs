/*
 * Checks how text tables are parsed, and that a failure lists the faults of all the tables
 * together.
 */
using Brask.GameData.Texts;

namespace Brask.Server.Tests.Platform;

public class EnglishTextsTests
{
    /// <summary>
    /// Only the first equals sign separates key from text. Enclosing quotes keep the spaces, but
    /// stay when quotes also occur inside. A key may repeat with the same text.
    /// </summary>
    [Theory]
    [InlineData("# a = comment\r\n\r\na = one = 1 \r\n", "one = 1")]
    [InlineData(@"a = two\nlines", "two\nlines")]
    [InlineData("a = \" padded \"", " padded ")]
    [InlineData("a = \"Go\" means \"go\"", "\"Go\" means \"go\"")]
    [InlineData("a = twice\na = twice", "twice")]
    public void A_table_is_read_line_by_line(string content, string text) =>
        Assert.Equal(text, Assert.Single(EnglishTexts.Parse([("table", content)]), pair => pair.Key == "a").Value);

    [Fact]
    public void Every_fault_is_reported_at_once()
    {
        // Here the repeated key has another text, which is a fault.
        var failure = Assert.Throws<FormatException>(() =>
            EnglishTexts.Parse([("first", "a = 1\nb =\nno key = 2"), ("second", "a = 2")])
        );

        Assert.Equal(
            ["first, line 2", "first, line 3", "second, line 1"],
            failure.Message.Split('\n').Select(line => line.Split(':')[0])
        );
    }
}
