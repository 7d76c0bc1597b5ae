/*
 * Checks how a message box's text is wrapped to a maximum line length, by comparing whole results.
 */
namespace Brask.Engine.Tests.Platform;

public sealed class MessageBoxTests
{
    /// <summary>
    /// The emoji takes two chars: after nine letters it would end at 11, so it moves whole to the
    /// next line.
    /// </summary>
    [Theory]
    [InlineData("short enough", 20, "short enough")]
    [InlineData("one two three four five", 9, "one two\nthree\nfour five")]
    [InlineData("a /long/path/that/breaks here", 10, "a\n/long/\npath/that/\nbreaks\nhere")]
    [InlineData("Jürgen's-name-without-a-slash ok", 10, "Jürgen's-n\name-withou\nt-a-slash\nok")]
    [InlineData("abcdefghi\U0001F600z", 10, "abcdefghi\n\U0001F600z")]
    [InlineData("kept\nbreaks and wrapped ones", 10, "kept\nbreaks and\nwrapped\nones")]
    public void A_message_breaks_at_spaces_and_a_longer_word_after_a_slash_into_lines_that_fit(
        string message,
        int length,
        string lines
    )
    {
        Assert.Equal(lines, MessageBox.Wrap(message, length));
    }
}
