using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Brask.Engine;

/// <summary>
/// The local ports of this process's own open connections, so that a server in the same process can tell them from
/// another program's before their handshake: while a socket of ours holds a port, no other connection to the same
/// server can come from it.
/// </summary>
public sealed class OwnEnds
{
    private readonly ConcurrentDictionary<int, byte> _ports = [];

    /// <summary>How many are open now.</summary>
    public int Count => _ports.Count;

    /// <summary>Whether a connection that a server on this machine accepted comes from one of ours.</summary>
    public bool Holds(EndPoint? remote) =>
        remote is IPEndPoint end
        && IPAddress.IsLoopback(end.Address.IsIPv4MappedToIPv6 ? end.Address.MapToIPv4() : end.Address)
        && _ports.ContainsKey(end.Port);

    /// <summary>
    /// Connects as the downloads' and sockets' handlers would, but takes the port first and records it before the
    /// server can accept the connection; it is forgotten before the socket closes, so that a port passed on is never
    /// taken for ours.
    /// </summary>
    internal async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        var port = 0;
        try
        {
            var any = socket.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
            socket.Bind(new IPEndPoint(any, 0));
            port = ((IPEndPoint)socket.LocalEndPoint!).Port;
            _ports[port] = 0;
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new End(socket, () => _ports.TryRemove(port, out _));
        }
        catch
        {
            _ports.TryRemove(port, out _);
            socket.Dispose();
            throw;
        }
    }

    private sealed class End(Socket socket, Action forget) : NetworkStream(socket, ownsSocket: true)
    {
        protected override void Dispose(bool disposing)
        {
            forget();
            base.Dispose(disposing);
        }
    }
}
