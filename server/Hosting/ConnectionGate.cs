using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Lets a connection in, on either port, only while its port's bounds of <see cref="ConnectionLimits"/> hold, before
/// its handshake; one past them is closed as soon as it is accepted, by the listener before the next is taken, so that
/// a burst of them never holds more than one descriptor at a time, nor any memory. The pages' port has places of its
/// own, so that a browser's page is answered however many connections other programs hold on the game's port.
/// The game's own connections, which come inside the process, hold no descriptor and have a bound of their own, so
/// that another program that holds every place cannot shut its player out of a reconnect or a download.
/// </summary>
/// <remarks>
/// Connections that send their request slowly, and come again as soon as they are cut, would hold every place of the
/// pages for good, however short each one's time: the places free up one at a time, and the next in line takes each.
/// A browser sends its request whole as it connects, so a newcomer to the full pages' port whose request came whole
/// with it takes the place of the connection there that has held one the longest without being answered or served,
/// which is cut; one that is being served, or that came whole itself and has not been served yet, keeps its place. An
/// answer that waits for the connection to read the ones before it is not the server's work: its connection may be cut.
/// Those that came whole and wait for their first turn would, were there no bound on them, fill every place while the
/// server's threads are scarce, and a browser's request would find none to take: the listener of the pages takes no
/// more from the port while <see cref="MostAwaitingFirstTurn"/> of them wait, and a browser's request waits in the
/// system's queue for its turn meanwhile, rather than be closed.
/// </remarks>
internal sealed class ConnectionGate(ConnectionLimits limits, ServerOptions options)
{
    private static readonly TimeSpan BetweenNotices = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly HashSet<Admission> _open = [];
    private int _awaitingFirstTurn;
    private TaskCompletionSource? _firstTurnsTaken;
    private int _refusedSinceNotice;
    private int _cutSinceNotice;
    private long? _lastNotice;

    public ConnectionLimits Limits => limits;

    /// <summary>Connections open now on both ports, and how many of them have no login; the game's own apart.</summary>
    public (int InAll, int WithoutLogin) Open
    {
        get
        {
            lock (_lock)
                return (
                    _open.Count(admission => admission.Door != Door.Own),
                    _open.Count(admission => admission.Door != Door.Own && !admission.IsLoggedIn)
                );
        }
    }

    /// <summary>The game's own connections open now.</summary>
    public int OwnOpen
    {
        get
        {
            lock (_lock)
                return _open.Count(admission => admission.Door == Door.Own);
        }
    }

    /// <summary>
    /// How many of the pages' connections that came whole may wait for their first turn, handed to the web host and not
    /// served yet, before the listener of the pages waits for them: a quarter of the pages' places.
    /// </summary>
    public int MostAwaitingFirstTurn => Math.Max(1, limits.Pages / 4);

    /// <summary>
    /// Done at once while fewer than <see cref="MostAwaitingFirstTurn"/> connections that came whole wait for their first
    /// turn, else once one of them has had it or has left.
    /// </summary>
    public Task FirstTurnsTaken()
    {
        lock (_lock)
            return _awaitingFirstTurn < MostAwaitingFirstTurn
                ? Task.CompletedTask
                : (_firstTurnsTaken ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    /// <summary>
    /// Counts a connection of the pages' port that came whole as waiting for its first turn, once the listener has handed
    /// it to the web host, until it is served or leaves.
    /// </summary>
    public void HandedOver(Admission admission)
    {
        if (admission.Door != Door.Pages || !admission.CameWhole)
            return;
        lock (_lock)
            _awaitingFirstTurn++;
        if (!admission.AwaitFirstTurn(this))
            FirstTurnTaken();
    }

    /// <summary>One that <see cref="HandedOver"/> counted has been served, or has left without.</summary>
    internal void FirstTurnTaken()
    {
        TaskCompletionSource? taken = null;
        lock (_lock)
        {
            _awaitingFirstTurn--;
            if (_awaitingFirstTurn < MostAwaitingFirstTurn)
                (taken, _firstTurnsTaken) = (_firstTurnsTaken, null);
        }
        taken?.SetResult();
    }

    /// <summary>A place for a connection just accepted on a port; null if it is to be closed at once.</summary>
    /// <param name="cameWhole">
    /// Whether a whole request came with it: on the full pages' port, it then takes the place of one that is slow.
    /// </param>
    public Admission? TryEnter(Door door, bool cameWhole = false) =>
        door == Door.Own ? TryEnterOwn() : TryAdmit(door, cameWhole);

    /// <summary>A place for one of the game's own connections; null past their bound, which a sound client never reaches.</summary>
    public Admission? TryEnterOwn()
    {
        lock (_lock)
        {
            if (_open.Count(admission => admission.Door == Door.Own) >= limits.OwnAtOnce)
                return null;
            var admission = new Admission { Door = Door.Own, Accepted = options.RealTime.GetTimestamp() };
            _open.Add(admission);
            return admission;
        }
    }

    /// <summary>Gives a place back, once.</summary>
    public void Leave(Admission admission)
    {
        lock (_lock)
            _open.Remove(admission);
        admission.EndWaitForFirstTurn();
    }

    /// <summary>
    /// A connection's first step, before its handshake, with the place that the listener gave it; one that comes without
    /// is let in or not here, at this door, and past the bounds it ends here and is closed.
    /// </summary>
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next, Door door = Door.Game)
    {
        var admission = connection.Features.Get<Admission>() ?? TryEnter(door);
        if (admission is null)
            return;
        admission.Connection = connection;
        connection.Features.Set(admission);
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(admission);
        }
    }

    /// <summary>
    /// Cuts every connection that is not a socket, as the server stops: a handshake, a download or a page would
    /// otherwise keep the stop waiting, and another program's idle ones, which need never end, would keep it the longest.
    /// </summary>
    public void AbortAllButSockets()
    {
        List<ConnectionContext> aborted;
        lock (_lock)
            aborted =
            [
                .. _open
                    .Where(admission => admission.Session is null)
                    .Select(admission => admission.Connection)
                    .OfType<ConnectionContext>(),
            ];
        foreach (var connection in aborted)
            connection.Abort(new ConnectionAbortedException("The server is stopping."));
    }

    private Admission? TryAdmit(Door door, bool cameWhole)
    {
        Admission? slowest = null;
        Admission? admitted = null;
        lock (_lock)
        {
            // Counted anew each time, since a session logs in and out without telling the gate.
            var (inAll, withoutLogin) = (0, 0);
            foreach (var open in _open.Where(admission => admission.Door == door))
            {
                inAll++;
                withoutLogin += open.IsLoggedIn ? 0 : 1;
                if (open.IsSlow && (slowest is null || open.Accepted < slowest.Accepted))
                    slowest = open;
            }
            var room =
                door == Door.Pages
                    ? inAll < limits.Pages
                    : inAll < limits.GamePortInAll && withoutLogin < limits.GamePortWithoutLogin;
            var takesPlace = !room && door == Door.Pages && cameWhole && slowest is not null;
            if (room || takesPlace)
            {
                var admission = new Admission
                {
                    Door = door,
                    Accepted = options.RealTime.GetTimestamp(),
                    CameWhole = cameWhole,
                };
                _open.Add(admission);
                if (!takesPlace)
                    return admission;
                _open.Remove(slowest!);
                _cutSinceNotice++;
                admitted = admission;
            }
            else
            {
                _refusedSinceNotice++;
            }
        }
        if (admitted is not null)
        {
            // Cut outside the lock, since its close runs the web host's code.
            slowest!.Connection!.Abort(
                new ConnectionAbortedException("Its place went to a page's request that came whole.")
            );
            return admitted;
        }
        return Refused();
    }

    /// <summary>Counts a refusal, and says how many there were once a minute at most, however many are refused.</summary>
    private Admission? Refused()
    {
        int refused;
        int cut;
        bool first;
        lock (_lock)
        {
            if (_lastNotice is { } last && options.RealTime.GetElapsedTime(last) < BetweenNotices)
                return null;
            first = _lastNotice is null;
            _lastNotice = options.RealTime.GetTimestamp();
            (refused, _refusedSinceNotice) = (_refusedSinceNotice, 0);
            (cut, _cutSinceNotice) = (_cutSinceNotice, 0);
        }

        var since = first ? "" : " since the last such warning";
        var slow = cut == 0 ? "" : $", and cut {cut} slow one(s) for pages' requests that came whole";
        options.Log(
            Severity.Warning,
            $"Refused {refused} connection(s){since}{slow}: at most {limits.InAll} may be open, {limits.WithoutLogin} of them without a login, {limits.Pages} of those for the pages."
        );
        return null;
    }
}

/// <summary>Where a connection came in.</summary>
internal enum Door
{
    /// <summary>The game's port, for its socket and downloads, where other programs come too.</summary>
    Game,

    /// <summary>The port of the pages that a browser opens.</summary>
    Pages,

    /// <summary>The game's own client, inside the process.</summary>
    Own,
}

/// <summary>A connection that the gate let in; the socket that it carries names its session once it has one.</summary>
internal sealed class Admission
{
    /// <summary>Once the web host has begun to serve it.</summary>
    public ConnectionContext? Connection { get; set; }

    public Session? Session { get; set; }

    public Door Door { get; init; }

    /// <summary>The game's own connection, which its session is told so that its login is let in too.</summary>
    public bool IsOwn => Door == Door.Own;

    /// <summary>When it was accepted, by the server's real time, from which its handshake's limit counts.</summary>
    public long Accepted { get; init; }

    public bool IsLoggedIn => Session is { IsClosed: false, Identity: not null };

    /// <summary>Whether its request came whole as it was accepted.</summary>
    public bool CameWhole { get; init; }

    /// <summary>How many of its requests the server is serving now.</summary>
    public int Serving => Volatile.Read(ref _serving);

    /// <summary>Whether the server has begun to serve a request of it.</summary>
    public bool WasServed => Volatile.Read(ref _served) != 0;

    /// <summary>
    /// A connection of the pages' port that may give its place to a request that came whole: one that the web host
    /// reads, that is served nothing now but what waits for it to read the answers before, and that did not come whole
    /// itself only to wait for its first turn.
    /// </summary>
    public bool IsSlow =>
        Connection is not null && Serving == Volatile.Read(ref _waitingForItsReader) && (!CameWhole || WasServed);

    private int _serving;
    private int _served;
    private int _waitingForItsReader;

    // The gate that counts it as waiting for its first turn, until it has had it or has left.
    private ConnectionGate? _awaitedBy;

    /// <summary>
    /// Counts it as waiting for its first turn by that gate, which is told when the wait is over (at once, if it was
    /// served meanwhile); false if another count holds it already.
    /// </summary>
    internal bool AwaitFirstTurn(ConnectionGate gate)
    {
        if (Interlocked.CompareExchange(ref _awaitedBy, gate, null) is not null)
            return false;
        if (WasServed)
            EndWaitForFirstTurn();
        return true;
    }

    /// <summary>Tells the gate that counted it waiting for its first turn, once, that the wait is over.</summary>
    internal void EndWaitForFirstTurn() => Interlocked.Exchange(ref _awaitedBy, null)?.FirstTurnTaken();

    /// <summary>
    /// Marks a request being served as one whose answer waits for the connection to read what it was sent, until the
    /// returned scope ends: it no longer keeps the place.
    /// </summary>
    public WaitingScope BeginWaitingForItsReader()
    {
        Interlocked.Increment(ref _waitingForItsReader);
        return new WaitingScope(this);
    }

    public readonly struct WaitingScope(Admission admission) : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref admission._waitingForItsReader);
    }

    /// <summary>Marks a request as served until the returned scope ends.</summary>
    public ServingScope BeginServing()
    {
        Interlocked.Increment(ref _serving);
        Reached();
        return new ServingScope(this);
    }

    /// <summary>Marks that the server has come to a request of it, whatever it is: its first turn is over.</summary>
    public void Reached()
    {
        Volatile.Write(ref _served, 1);
        EndWaitForFirstTurn();
    }

    public readonly struct ServingScope(Admission admission) : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref admission._serving);
    }
}
