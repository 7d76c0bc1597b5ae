using Brask.Server.Bundles;

namespace Brask.Server;

/// <summary>Everything that the server takes from its host.</summary>
public sealed record ServerOptions
{
    /// <summary>The SQLite file of the saved game. Without one the game lives in memory only.</summary>
    public string? StorePath { get; init; }

    /// <summary>Reads the time in UTC.</summary>
    public Func<DateTime> Clock { get; init; } = () => DateTime.UtcNow;

    /// <summary>Seeds everything random but login tokens.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>The content that clients download.</summary>
    public IReadOnlyList<BundleFile> Bundles { get; init; } = [];

    /// <summary>Where a browser finds the server's pages.</summary>
    public Uri PagesAddress { get; init; } = new("http://127.0.0.1/");

    /// <summary>
    /// The device id of the game that keeps this saved game as its own. When that game has lost both its login and
    /// its device id, it comes with a new id, and recovers the player it had made rather than make another. Empty for
    /// a server that other games reach.
    /// </summary>
    public string OwnDevice { get; init; } = "";

    /// <summary>May be called from any thread.</summary>
    public Action<Severity, string> Log { get; init; } = (_, _) => { };

    /// <summary>For the limits on what clients may do, which count real time whatever the game's clock says.</summary>
    internal TimeProvider RealTime { get; init; } = TimeProvider.System;

    /// <summary>
    /// How long a connection without a login may stay quiet. The game's client logs in within seconds, and asks the
    /// time every half minute while it waits for the player.
    /// </summary>
    internal TimeSpan LoginTimeLimit { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>
    /// How long a connection may wait before its request is complete, and stay idle between requests, before it is
    /// closed, and how long another program's connection may take to begin its handshake. A browser or the game's client
    /// sends each request at once; a socket is past this once it is upgraded, but for another program's frame that has
    /// begun to come, which must come whole within it.
    /// </summary>
    internal TimeSpan RequestTimeLimit { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long one frame may take to leave. A client on this machine takes a start-up's worth at once, so one that
    /// takes nothing for this long has stopped reading, and its connection is cut.
    /// </summary>
    internal TimeSpan SendTimeLimit { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>The classes that make up the game: every module in this assembly, unless a test says otherwise.</summary>
    internal IReadOnlyList<Type> Modules { get; init; } = Realm.AllModuleTypes;
}
