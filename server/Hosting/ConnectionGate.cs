using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Lets a connection in, on either port, only while both bounds of <see cref="ConnectionLimits"/> hold, before its
/// handshake; one past them is closed as soon as it is accepted, by the listener before the next is taken, so that a
/// burst of them never holds more than one descriptor at a time, nor any memory.
/// The game's own connections are let in whatever the count, so that another program that holds every place cannot
/// shut its player out of a reconnect or a download; they count all the same.
/// </summary>
/// <param name="isOwn">Whether a connection comes from the game in this process, by its remote end.</param>
internal sealed class ConnectionGate(
    ConnectionLimits limits,
    ServerOptions options,
    Func<EndPoint?, bool>? isOwn = null
)
{
    private static readonly TimeSpan BetweenNotices = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly HashSet<Admission> _open = [];
    private int _refusedSinceNotice;
    private long? _lastNotice;

    public ConnectionLimits Limits => limits;

    /// <summary>Connections open now, and how many of them have no login.</summary>
    public (int InAll, int WithoutLogin) Open
    {
        get
        {
            lock (_lock)
                return (_open.Count, _open.Count(admission => !admission.IsLoggedIn));
        }
    }

    /// <summary>A place for a connection just accepted, by its remote end; null if it is to be closed at once.</summary>
    public Admission? TryEnter(EndPoint? remote) => isOwn?.Invoke(remote) == true ? AdmitOwn() : TryAdmit();

    /// <summary>
    /// A connection's first step, before its handshake, with the place that the listener gave it; one that comes without
    /// is let in or not here, and past the bounds it ends here and is closed.
    /// </summary>
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        var admission = connection.Features.Get<Admission>() ?? TryEnter(connection.RemoteEndPoint);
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
            lock (_lock)
                _open.Remove(admission);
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

    private Admission AdmitOwn()
    {
        var admission = new Admission { IsOwn = true };
        lock (_lock)
            _open.Add(admission);
        return admission;
    }

    private Admission? TryAdmit()
    {
        int refused;
        bool first;
        lock (_lock)
        {
            // Counted anew each time, since a session logs in and out without telling the gate.
            if (_open.Count < limits.InAll && _open.Count(admission => !admission.IsLoggedIn) < limits.WithoutLogin)
            {
                var admission = new Admission();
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
            $"Refused {refused} connection(s){since}: at most {limits.InAll} may be open, {limits.WithoutLogin} of them without a login."
        );
        return null;
    }
}

/// <summary>A connection that the gate let in; the socket that it carries names its session once it has one.</summary>
internal sealed class Admission
{
    /// <summary>Once the web host has begun to serve it.</summary>
    public ConnectionContext? Connection { get; set; }

    public Session? Session { get; set; }

    /// <summary>The game's own connection, which its session is told so that its login is let in too.</summary>
    public bool IsOwn { get; init; }

    public bool IsLoggedIn => Session is { IsClosed: false, Identity: not null };
}
