namespace Brask.Server.Hosting;

/// <summary>
/// How many connections the server keeps open at once, all told and before a login, so that its connections can never
/// fill the process's table of descriptors: the runtime needs a few to start a thread, and dies when it cannot.
/// </summary>
/// <param name="InAll">On both ports together; the game's own connections, which hold no descriptor, apart.</param>
/// <param name="WithoutLogin">
/// Those whose socket has not logged in, downloads, pages and handshakes among them; <see cref="Pages"/> of them are
/// the pages' port's alone.
/// </param>
/// <remarks>
/// What is kept for the game is counted as its server opens, and what it opens after that is added. Most of what a
/// process of the game holds are the runtime's: it keeps each assembly that it has loaded open twice for as long as the
/// process runs, the file and the image mapped from it, with no setting that lets go of either. How many of them are
/// loaded by the time the server opens depends on the runtime's thread that compiles ahead from the last run's list,
/// and so on the run: measured under a virtual display, the real game held 140 descriptors then on a first start (122
/// of them assemblies) and 202 to 216 on a returning one (188 to 194), and 253 at rest (222 and 31 others) once its
/// own connections came inside the process (before, with each of them a socket at both ends, at most 328 at once as a
/// new player's content came). So the assemblies are kept for at their most, whenever the count is made, and the rest
/// as counted, with what is opened after it.
/// </remarks>
public sealed record ConnectionLimits(int InAll, int WithoutLogin)
{
    /// <summary>
    /// What the game's assemblies hold once it has loaded all that it plays with: 228 to 230 measured in the real game,
    /// on a first start and a returning one alike; a veteran's tour of every screen loads no more than a first start
    /// does (194 each in the tests' game, which loads fewer). And a little over.
    /// </summary>
    public const int AssembliesInPlay = 240;

    /// <summary>
    /// The descriptors other than assemblies that the game holds as its server opens, where they cannot be counted, and
    /// for the check as it starts, before there is anything to count: 14 to 18 measured in the real game, 16 in the
    /// tests' (the log file and its lock, standard input and output, the runtime's pipes). And a little over.
    /// </summary>
    public const int OthersAtOpen = 24;

    /// <summary>
    /// What the game opens beyond assemblies after its server opened, measured as the most others that it held at once
    /// less those it held then, and a little over: the saved game, its log and index, the window's and the driver's
    /// files. The client's socket and downloads come inside the process and hold none. 12 were measured at a new
    /// player's first start over the real socket and 14 on a veteran's tour of every screen, in the tests' game, and 12
    /// at a first start of the real game; the same starts held 78 more when each connection was a socket at both ends.
    /// </summary>
    public const int OpenedLater = 24;

    /// <summary>
    /// The least limit that the game runs within, as it starts: what it is counted on to hold, what it opens later, and
    /// twice the least number of connections, so that they can never take more than half of the rest.
    /// </summary>
    public const int LeastDescriptors = OthersAtOpen + AssembliesInPlay + OpenedLater + 2 * LeastInAll;

    /// <summary>A game on this machine needs a handful; more would only cost memory.</summary>
    public const int MostInAll = 1024;

    /// <summary>
    /// The game's own connections at once: its client opens at most 32 for downloads and one for its socket, and may
    /// open the next socket before the last has quite gone; this leaves room over that, and refuses a client at fault.
    /// </summary>
    public const int MostOwn = 48;

    private const int LeastInAll = 8;

    /// <summary>The places kept for the pages' port, out of those without a login: a quarter, and at least one.</summary>
    public int Pages => Math.Max(1, WithoutLogin / 4);

    /// <summary>What the game's port may hold in all, the rest being the pages'.</summary>
    public int GamePortInAll => InAll - Pages;

    /// <summary>What the game's port may hold without a login.</summary>
    public int GamePortWithoutLogin => WithoutLogin - Pages;

    /// <summary>The game's own connections at once; <see cref="MostOwn"/> but where a test lowers it.</summary>
    public int OwnAtOnce { get; init; } = MostOwn;

    /// <summary>Descriptors left to the game whatever the limit: what it holds and will hold, and what it opens later.</summary>
    public int KeptForTheGame { get; init; } = Kept(null);

    /// <summary>Where the process has no such limit, or it cannot be read, and its descriptors cannot be counted.</summary>
    public static ConnectionLimits Default { get; } = Within(null, null);

    /// <summary>The least limit that the game runs within, once it holds so many.</summary>
    public static long Needs(HeldDescriptors? held) => Kept(held) + 2 * LeastInAll;

    /// <summary>
    /// Half of what the game does not keep, up to <see cref="MostInAll"/>, and half of that without a login, so that
    /// the process always has more than half of its descriptors free for anything else.
    /// </summary>
    /// <param name="descriptorLimit">How many descriptors the process may have open; null if it has no such limit.</param>
    /// <param name="held">What it has open now, the server's not yet; null if that cannot be counted.</param>
    public static ConnectionLimits Within(long? descriptorLimit, HeldDescriptors? held)
    {
        var kept = Kept(held);
        var inAll = descriptorLimit is { } limit
            ? (int)Math.Clamp((limit - kept) / 2, LeastInAll, MostInAll)
            : MostInAll;
        return new(inAll, inAll / 2) { KeptForTheGame = kept };
    }

    private static int Kept(HeldDescriptors? held) =>
        held is { } counted
            ? counted.InAll - counted.Assemblies + Math.Max(counted.Assemblies, AssembliesInPlay) + OpenedLater
            : OthersAtOpen + AssembliesInPlay + OpenedLater;
}

/// <summary>What the process has open at a moment.</summary>
/// <param name="InAll">Every descriptor.</param>
/// <param name="Assemblies">Those of them that hold an assembly's file.</param>
public readonly record struct HeldDescriptors(int InAll, int Assemblies)
{
    /// <summary>What the process has open now; null where that cannot be counted.</summary>
    public static HeldDescriptors? Now()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var (inAll, assemblies) = (0, 0);
            foreach (var entry in new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos())
            {
                string? target;
                try
                {
                    target = entry.LinkTarget;
                }
                catch (IOException)
                {
                    // Closed while it was listed.
                    continue;
                }
                inAll++;
                if (target?.EndsWith(".dll", StringComparison.Ordinal) == true)
                    assemblies++;
            }
            // Less the one that the listing itself holds while it is read.
            return new(inAll - 1, assemblies);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
