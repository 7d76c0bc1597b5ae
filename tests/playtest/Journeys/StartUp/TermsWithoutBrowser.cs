namespace Brask.Playtest.Journeys;

/// <summary>
/// A new player on a device without a browser taps the terms' link in the consent that stands before everything else:
/// the page's address is on screen at once, over the consent, which is there again once it is closed.
/// </summary>
public sealed class TermsWithoutBrowser() : Journey("terms-without-browser")
{
    protected override void Play(Player player)
    {
        player.HasBrowser = false;
        player.See("terms and conditions");
        var consent = OnScreen.Labels().First(label => label.Links.Count > 0);
        var (spot, address) = LinkSpot(consent);
        player.TapAt(spot);
        player.WaitUntil(() => player.OpenedPages.Count == 1, 2, "the link to ask the browser for its page");
        player.See("No browser", 2);
        player.See(address);
        player.Wait(0.5f);
        player.Shot("no-browser");
        player.Tap("OK");
        player.SeeGone("No browser");
        player.See("terms and conditions");
        player.EnterGame();
    }

    /// <summary>A point on the first link's first letters, on screen, and where the link leads.</summary>
    private static (Vector2 Spot, string Address) LinkSpot(Label label)
    {
        var rect = label.Node.Rect;
        for (var y = rect.Max.Y - 2; y > rect.Min.Y; y -= 2)
        {
            for (var x = rect.Min.X + 2; x < rect.Max.X; x += 2)
            {
                if (label.LinkAt(new Vector2(x, y)) is >= 0 and var link)
                {
                    var inside = new Vector2(x + 4, y - 4);
                    var point = label.LinkAt(inside) == link ? inside : new Vector2(x, y);
                    return (label.Node.LocalToScreen(point), label.Links[link]);
                }
            }
        }
        throw new InvalidOperationException($"no link on screen in \"{label.PlainText}\"");
    }
}
