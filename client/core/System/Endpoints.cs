namespace Brask.Core.System;

/// <summary>The addresses that this run talks to. The host provides them on the stage before the first scene loads.</summary>
/// <param name="Server">The game server, as wss://host:port.</param>
/// <param name="Content">The host of the bundles, as https://host:port.</param>
public sealed record Endpoints(Uri Server, Uri Content, Uri StorePage, Uri SupportPage)
{
    private static readonly Endpoints Loopback = new(
        new Uri("wss://127.0.0.1"),
        new Uri("https://127.0.0.1"),
        new Uri("http://127.0.0.1/store"),
        new Uri("http://127.0.0.1/support")
    );

    public static Endpoints Current => Stage.Current.Find<Endpoints>() ?? Loopback;
}
