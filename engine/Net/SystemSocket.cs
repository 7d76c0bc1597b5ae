using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Brask.Engine;

/// <summary>
/// A message socket over a real WebSocket, carried on a lane of its own: the player waits for every message of it, and
/// none of its steps waits behind the thread pool's other work.
/// </summary>
/// <param name="serverStarted">Waited for before the handshake, up to <see cref="StartLimit"/>.</param>
internal sealed class SystemSocket(Uri address, SocketSettings settings, HttpMessageInvoker http, Task serverStarted)
    : MessageSocket(address, settings)
{
    private const int ReadSize = 16 * 1024;
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(2);

    /// <summary>A server in this process that has not started by then is tried all the same, and fails as any would.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    // Waited for on the lane, so that a message sent costs the main thread a post to it and no more.
    private readonly Channel<Outgoing> _outgoing = Channel.CreateUnbounded<Outgoing>(
        new() { SingleReader = true, AllowSynchronousContinuations = true }
    );
    private readonly Lane _lane = new("Message socket");
    private readonly CancellationTokenSource _abort = new();

    private volatile bool _isConnected;

    protected override void BeginConnect() =>
        _ = Task.Run(Run).ContinueWith(_ => _lane.Dispose(), TaskScheduler.Default);

    protected override void Transmit(byte[] message) => _outgoing.Writer.TryWrite(new(message, null));

    protected override void Transmit(OutgoingMessage message)
    {
        if (!_outgoing.Writer.TryWrite(new(message.Bytes, message)))
        {
            GiveBack(message);
        }
    }

    protected override void BeginClose()
    {
        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(_isConnected ? CloseLimit : TimeSpan.Zero);
    }

    private async Task Run()
    {
        using var socket = new ClientWebSocket();
        try
        {
            await Connect(socket);
            _isConnected = true;
            ReportOpened();

            var sending = SendAll(socket);
            await ReceiveAll(socket);
            BeginClose();
            await sending;
            ReportClosed((int?)socket.CloseStatus ?? NormalClosure, socket.CloseStatusDescription ?? "");
        }
        catch (Exception failure)
        {
            _outgoing.Writer.TryComplete();
            var wasRefused = !_isConnected && socket.HttpStatusCode != 0;
            ReportFailed(NetworkFailure.Describe(failure), wasRefused ? (int)socket.HttpStatusCode : null);
        }
    }

    private async Task Connect(ClientWebSocket socket)
    {
        // The framework pings once nothing has arrived for the interval, then gives the pong the rest of the limit.
        socket.Options.KeepAliveInterval = Settings.PingInterval;
        socket.Options.KeepAliveTimeout = Settings.SilenceLimit - Settings.PingInterval;
        socket.Options.CollectHttpResponseDetails = true;

        // Whether it started or failed to: a failed start refuses the handshake, which reports it.
        await serverStarted
            .WaitAsync(StartLimit, _abort.Token)
            .ContinueWith(waited => waited.Exception, TaskScheduler.Default);
        using var handshake = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        handshake.CancelAfter(Settings.SilenceLimit);
        await socket.ConnectAsync(Address, http, handshake.Token);
    }

    private async Task SendAll(ClientWebSocket socket)
    {
        try
        {
            while (await _outgoing.Reader.WaitToReadAsync().On(_lane))
            while (_outgoing.Reader.TryRead(out var message))
            {
                await socket.SendAsync(message.Bytes, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token);
                if (message.Lent is { } lent)
                {
                    GiveBack(lent);
                }
            }
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
        }
        catch (Exception failure)
            when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The receiving side reports how the connection ended; this makes sure that it notices.
            socket.Abort();
        }
    }

    /// <summary>A message waiting to go out, with the held message that its bytes belong to, if they do.</summary>
    private readonly record struct Outgoing(ReadOnlyMemory<byte> Bytes, OutgoingMessage? Lent);

    private async Task ReceiveAll(ClientWebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>(ReadSize);
        while (true)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ReadSize), _abort.Token);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            message.Advance(part.Count);
            if (message.WrittenCount > Settings.MaxMessageBytes)
            {
                throw new InvalidDataException(NetworkFailure.MessageTooLarge);
            }
            if (part.EndOfMessage)
            {
                if (part.MessageType == WebSocketMessageType.Binary)
                {
                    ReportMessage(message.WrittenSpan.ToArray());
                }
                message.ResetWrittenCount();
            }
        }
    }
}
