namespace Brask.Server.Hosting;

/// <summary>
/// How many connections the server keeps open at once, all told and before a login, so that its connections can never
/// fill the process's table of descriptors: the runtime needs a few to start a thread, and dies when it cannot.
/// </summary>
/// <param name="InAll">On both ports together, the player's too.</param>
/// <param name="WithoutLogin">Those whose socket has not logged in, downloads, pages and handshakes among them.</param>
public sealed record ConnectionLimits(int InAll, int WithoutLogin)
{
    /// <summary>
    /// Descriptors left to the game whatever the limit: the saved game and its copies, the log, settings, the window,
    /// the driver, sound, the runtime's threads, and the client's own ends of its socket and downloads.
    /// </summary>
    public const int KeptForTheGame = 256;

    /// <summary>A game on this machine needs a handful; more would only cost memory.</summary>
    public const int MostInAll = 1024;

    private const int LeastInAll = 8;

    /// <summary>Where the process has no such limit, or it cannot be read.</summary>
    public static ConnectionLimits Default { get; } = Within(null);

    /// <summary>
    /// Half of what the game does not keep, up to <see cref="MostInAll"/>, and half of that without a login, so that
    /// the process always has more than half of its descriptors free for anything else.
    /// </summary>
    /// <param name="descriptorLimit">How many descriptors the process may have open; null if it has no such limit.</param>
    public static ConnectionLimits Within(long? descriptorLimit)
    {
        var inAll = descriptorLimit is { } limit
            ? (int)Math.Clamp((limit - KeptForTheGame) / 2, LeastInAll, MostInAll)
            : MostInAll;
        return new(inAll, inAll / 2);
    }
}
