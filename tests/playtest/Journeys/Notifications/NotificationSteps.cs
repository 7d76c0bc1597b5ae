namespace Brask.Playtest.Journeys;

internal static class NotificationSteps
{
    /// <summary>Waits for a message to show and settle, and takes its picture.</summary>
    public static void Read(this Player player, string text, string shot, float seconds = 0.5f)
    {
        player.See(text);
        player.Wait(seconds);
        player.Shot(shot);
    }

    public static void TapBeside(this Player player) => player.TapAt(new Vector2(20));

    /// <summary>Taps one of the links of the label that has the text.</summary>
    public static void TapLink(this Player player, string text, int index)
    {
        const int Stride = 8;
        var label = OnScreen.Find(text).First().Get<Label>();
        var pixels =
            from y in Enumerable.Range(0, Screen.Height / Stride)
            from x in Enumerable.Range(0, Screen.Width / Stride)
            select new Vector2(x, y) * Stride;
        player.TapAt(
            pixels.First(pixel => label.Node.ScreenToLocal(pixel) is { } point && label.LinkAt(point) == index)
        );
    }
}
