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
    /// What the real game holds once it has started, its server's connections apart, measured under a virtual display
    /// with a player in the district, and a little over. Most are the runtime's: it keeps each assembly that it has
    /// loaded open twice for as long as the process runs, the file and the image mapped from it, with no setting that
    /// lets go of either. The rest are the saved game, its log and index, the log file, the window's and the driver's
    /// connections, sound, and the runtime's own pipes.
    /// </summary>
    public const int HeldAtRest = 270;

    /// <summary>
    /// What it opens beyond that as it plays: the client's socket and its 32 downloads at once, each with the server's
    /// end, which the gate lets in past the bounds; the assemblies that screens not yet seen load, two each; and the
    /// settings, the list of compiled methods and the saved game's last writes as it quits.
    /// </summary>
    public const int OpenedLater = 2 * (1 + 32) + 2 * 20 + 16;

    /// <summary>Descriptors left to the game whatever the limit.</summary>
    public const int KeptForTheGame = HeldAtRest + OpenedLater;

    /// <summary>
    /// The least limit that the game runs within: what it keeps, and twice the least number of connections, so that
    /// they can never take more than half of the rest.
    /// </summary>
    public const int LeastDescriptors = KeptForTheGame + 2 * LeastInAll;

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
