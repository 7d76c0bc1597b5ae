namespace Brask.Engine.Tests;

internal static class TestWindow
{
    /// <summary>
    /// A display that many test processes share can turn a connection away for a moment while it is busy; a second try
    /// tells that apart from having no display at all.
    /// </summary>
    public static GameWindow Open(Stage stage, string title)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return GameWindow.Open(stage, title, 320, 180);
            }
            catch (DisplayException) when (attempt < 3)
            {
                Thread.Sleep(500);
            }
        }
    }

    /// <summary>Fails at the first pixel in which the two pictures differ, naming it in the message.</summary>
    public static void AssertSamePixels(Texture expected, Texture actual, string differs)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                Assert.True(expected.GetPixel(x, y) == actual.GetPixel(x, y), $"At ({x}, {y}) {differs}.");
            }
        }
    }
}
