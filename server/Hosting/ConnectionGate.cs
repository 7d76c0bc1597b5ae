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
internal sealed class ConnectionGate(ConnectionLimits limits, ServerOptions options)
{
    private static readonly TimeSpan BetweenNotices = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly HashSet<Admission> _open = [];
    private int _refusedSinceNotice;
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

    /// <summary>A place for a connection just accepted on a port; null if it is to be closed at once.</summary>
    public Admission? TryEnter(Door door) => door == Door.Own ? TryEnterOwn() : TryAdmit(door);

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

    private Admission? TryAdmit(Door door)
    {
        int refused;
        bool first;
        lock (_lock)
        {
            // Counted anew each time, since a session logs in and out without telling the gate.
            var (inAll, withoutLogin) = (0, 0);
            foreach (var open in _open.Where(admission => admission.Door == door))
            {
                inAll++;
                withoutLogin += open.IsLoggedIn ? 0 : 1;
            }
            var room =
                door == Door.Pages
                    ? inAll < limits.Pages
                    : inAll < limits.GamePortInAll && withoutLogin < limits.GamePortWithoutLogin;
            if (room)
            {
                var admission = new Admission { Door = door, Accepted = options.RealTime.GetTimestamp() };
                _open.Add(admission);
                return admission;
            }
            _refusedSinceNotice++;
            if (_lastNotice is { } last && options.RealTime.GetElapsedTime(last) < BetweenNotices)
                return null;
            first = _lastNotice is null;
            _lastNotice = options.RealTime.GetTimestamp();
            (refused, _refusedSinceNotice) = (_refusedSinceNotice, 0);
        }

        // One line a minute at most, however many are refused.
        var since = first ? "" : " since the last such warning";
        options.Log(
            Severity.Warning,
            $"Refused {refused} connection(s){since}: at most {limits.InAll} may be open, {limits.WithoutLogin} of them without a login, {limits.Pages} of those for the pages."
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
}
