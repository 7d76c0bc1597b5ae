using System.Net;
using System.Net.Sockets;

namespace Brask.Engine;

/// <summary>
/// A server in the same process, which the network reaches without a port: a connection to its address is dialled
/// through <paramref name="dial"/>, which hands back the client's end of a connection inside the process, so that
/// the server can tell it from any other program's, which can only come over the machine's network.
/// </summary>
/// <param name="address">Any address of the server's: its host and port are the ones that are dialled in process.</param>
/// <param name="dial">The client's end of a new connection; it throws an <see cref="IOException"/> if it is refused.</param>
public sealed class InProcessServer(Uri address, Func<Stream> dial)
{
    /// <summary>
    /// Connects as the downloads' and sockets' handlers would, dialling the server in process where it is the one
    /// asked for; anywhere else over the network.
    /// </summary>
    internal async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var end = context.DnsEndPoint;
        if (end.Port == address.Port && string.Equals(end.Host, address.IdnHost, StringComparison.OrdinalIgnoreCase))
        {
            cancel.ThrowIfCancellationRequested();
            return dial();
        }
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(end, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
