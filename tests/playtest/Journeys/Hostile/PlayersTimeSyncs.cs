using System.Diagnostics;
using System.Reflection;
using Brask.Core.Services;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The player's time syncs, one at a time and spaced, as the journeys that attack the game measure his connection:
/// every other one is the game's own, and every other one a player's request on his login. The client lets each kind
/// go once a second and twice, and they are spaced so that its limits never hold one back: what is measured is the
/// server's answer. The limits count the game's own time, a frame's step at a time, which a starved machine's slow
/// frames leave behind the real time: the spacing is counted in the same time. One that the client held all the same
/// (its other requests took the token) is noted, since its time is not the server's.
/// </summary>
/// <param name="spacing">In seconds of the game's own time, from one call to the next.</param>
internal sealed class PlayersTimeSyncs(float spacing)
{
    // The number of the client's next frame: a request that the client did not hand to its socket at once, at the
    // call, leaves it as it was.
    private static readonly FieldInfo NextFrame =
        typeof(Gateway).GetField("_frameId", BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(Gateway), "_frameId");

    // The client's two limits, and the moment until which each holds every request back: a pause that the server asks
    // for when it answers that it is unavailable, not a token that the client's own requests took.
    private static readonly RateLimiter[] Limits =
    [
        .. new[] { "UserRateLimiter", "SystemRateLimiter" }.Select(name =>
            (RateLimiter)(
                typeof(Gateway).GetField(name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null)
                ?? throw new MissingFieldException(nameof(Gateway), name)
            )
        ),
    ];

    private static readonly FieldInfo StoppedUntil =
        typeof(RateLimiter).GetField("_requestsStoppedUntil", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(RateLimiter), "_requestsStoppedUntil");

    /// <summary>
    /// The threads of their own that carry every one of his requests: the server's for the game's own connections, and
    /// the client's socket's.
    /// </summary>
    private static readonly HashSet<string> OwnLanes = ["Own sockets", "Own requests", "Message socket"];

    private int _asked;

    /// <summary>
    /// One time sync: on the connection, from the call, which hands its frame to the socket when nothing holds it, to
    /// the moment its answer came off the socket; and to the answer's handling, a frame or so later. One that fails
    /// counts as all the time that it took.
    /// </summary>
    public Asked Ask(Player player, Action? failed = null)
    {
        var threads = HeldBack.OfThreads(OwnLanes);
        var paused = GC.GetTotalPauseDuration();
        var began = Time.UnscaledNow;
        var frame = (long)NextFrame.GetValue(null)!;
        // Every other one needs the login, which a lost session waits for from the server.
        var needsLogin = _asked % 2 == 1;
        var waitsForTheServer =
            LimitsStopped() || (needsLogin && ServiceRegistry.Auth.GetAuthenticator().AuthPromise.IsPending);
        var sent = Stopwatch.GetTimestamp();
        long? arrived = null;
        var sync = (
            _asked++ % 2 == 0
                ? Gateway.TimeSync().Then(_ => { })
                : Gateway
                    .SendRequest(
                        GameWire.ServiceType.Gateway,
                        (int)GatewayWire.ClientRequestType.TimeSync,
                        new GatewayWire.TimeSyncRequest().ToByteString(),
                        RequestOrigin.User,
                        RequestAuth.Required
                    )
                    .Then(_ => { })
        ).Then(() => arrived = Websocket.ArrivedTimestamp);
        var heldByTheClient = (long)NextFrame.GetValue(null)! == frame && !waitsForTheServer;
        player.WaitUntil(() => !sync.IsPending, patience: 120, what: "the time sync settled");
        var handled = Stopwatch.GetElapsedTime(sent);
        paused = GC.GetTotalPauseDuration() - paused;
        threads = HeldBack.OfThreads(OwnLanes) - threads;
        if (sync.State == PromiseState.Rejected)
            failed?.Invoke();
        var end = arrived ?? sent + (long)(handled.TotalSeconds * Stopwatch.Frequency);
        player.Wait(spacing - (Time.UnscaledNow - began));
        return new Asked(
            Stopwatch.GetElapsedTime(sent, end),
            handled,
            sent,
            end,
            paused,
            threads.NamedWaited,
            heldByTheClient,
            paused * threads.WaitedShare
        );
    }

    /// <summary>
    /// Whether the client holds every request back for now at the server's word, as it does for a while after the
    /// server answered that it is unavailable: a request held then waits for the server, not for the client's limits.
    /// </summary>
    internal static bool LimitsStopped() => Limits.Any(limit => (DateTime)StoppedUntil.GetValue(limit)! > Time.UtcNow);

    /// <summary>
    /// Time syncs, one after another, until the other program ends by itself, or is ended once the limit has passed
    /// since the attack began; each with its moment in the attack, and how many failed.
    /// </summary>
    public (List<(Asked Asked, TimeSpan At)> Took, int Failed) WhileItRuns(
        Player player,
        Process program,
        Stopwatch attack,
        TimeSpan limit
    )
    {
        List<(Asked, TimeSpan)> took = [];
        var failed = 0;
        try
        {
            while (!program.HasExited && attack.Elapsed < limit)
            {
                var at = attack.Elapsed;
                took.Add((Ask(player, () => failed++), at));
            }
        }
        finally
        {
            if (!program.HasExited)
                program.Kill();
        }
        program.WaitForExit();
        return (took, failed);
    }
}

/// <param name="Connection">From the call to the answer's coming off the socket.</param>
/// <param name="Handled">From the call to the answer's handling.</param>
/// <param name="Sent">When it was called, by the machine's steady clock.</param>
/// <param name="Arrived">When its answer came off the socket, or was handled if it failed.</param>
/// <param name="Paused">How long the runtime's collections stopped this process from the call to the handling.</param>
/// <param name="LanesHeld">
/// How long the machine held back the threads that carry the player's requests, ready to run and waiting for a core,
/// from the call to the handling: what a starved machine added to the request in the game's own process.
/// </param>
/// <param name="HeldByTheClient">
/// Not handed to the socket at the call, but held by the client's own limits: its time is the client's, not the
/// server's answer.
/// </param>
/// <param name="PausedByTheMachine">
/// The share of the collections' pauses that the machine added: a collection stops the game's threads while its own
/// do the work, and on a machine with no core to spare those wait for one, so that a pause of a few milliseconds
/// takes hundreds. Of the time that the process's threads were ready to run while the request did, the share that
/// they waited for a core is the share of the pauses counted, and what they ran, the collections' own work among it,
/// counts as the game's.
/// </param>
internal readonly record struct Asked(
    TimeSpan Connection,
    TimeSpan Handled,
    long Sent,
    long Arrived,
    TimeSpan Paused,
    TimeSpan LanesHeld = default,
    bool HeldByTheClient = false,
    TimeSpan PausedByTheMachine = default
);
