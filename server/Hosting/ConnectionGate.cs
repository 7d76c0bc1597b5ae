using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Lets a connection in, on either port, only while both bounds of <see cref="ConnectionLimits"/> hold, before its
/// handshake; one past them is closed as soon as it is accepted, so that it holds neither a descriptor nor memory.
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

    /// <summary>A connection's first step, before its handshake: past the bounds, it ends here and is closed.</summary>
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        var admission = isOwn?.Invoke(connection.RemoteEndPoint) == true ? AdmitOwn() : TryAdmit();
        if (admission is null)
            return;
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
    public Session? Session { get; set; }

    /// <summary>The game's own connection, which its session is told so that its login is let in too.</summary>
    public bool IsOwn { get; init; }

    public bool IsLoggedIn => Session is { IsClosed: false, Identity: not null };
}
