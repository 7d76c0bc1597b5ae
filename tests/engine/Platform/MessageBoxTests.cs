namespace Brask.Engine.Tests.Platform;

public sealed class MessageBoxTests
{
    [Theory]
    [InlineData("short enough", 20, "short enough")]
    [InlineData("one two three four five", 9, "one two\nthree\nfour five")]
    [InlineData("a /long/path/that/cannot/break here", 10, "a\n/long/path/that/cannot/break\nhere")]
    [InlineData("kept\nbreaks and wrapped ones", 10, "kept\nbreaks and\nwrapped\nones")]
    public void A_message_breaks_at_spaces_into_lines_that_fit(string message, int length, string lines)
    {
        Assert.Equal(lines, MessageBox.Wrap(message, length));
    }
}
