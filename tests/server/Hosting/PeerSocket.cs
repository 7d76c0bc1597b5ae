using System.Net.WebSockets;

namespace Brask.Server.Tests.Hosting;

/// <summary>
/// A peer on an open socket for the pump to serve, which takes whatever it is sent and closes at once when asked:
/// what it sends is the test's.
/// </summary>
internal abstract class PeerSocket : WebSocket
{
    public override WebSocketCloseStatus? CloseStatus => null;

    public override string? CloseStatusDescription => null;

    public override WebSocketState State => WebSocketState.Open;

    public override string? SubProtocol => null;

    public override void Abort() { }

    public override Task CloseAsync(WebSocketCloseStatus status, string? description, CancellationToken cancel) =>
        Task.CompletedTask;

    public override Task CloseOutputAsync(WebSocketCloseStatus status, string? description, CancellationToken cancel) =>
        Task.CompletedTask;

    public override Task SendAsync(
        ArraySegment<byte> buffer,
        WebSocketMessageType type,
        bool endOfMessage,
        CancellationToken cancel
    ) => Task.CompletedTask;

    public override void Dispose() { }
}
