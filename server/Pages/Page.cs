namespace Brask.Server.Pages;

/// <summary>The pages that the client opens in the player's browser.</summary>
public enum Page
{
    Terms,
    Privacy,
    Conduct,
    Support,
    Store,
}
