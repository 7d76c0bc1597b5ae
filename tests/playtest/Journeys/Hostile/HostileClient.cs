using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brask.Core.System;
using Brask.Server.Hosting;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A program on the same machine that speaks to the game's server over its real socket, and means it no good: it
/// reads nothing and sends what it likes.
/// </summary>
internal sealed class HostileClient : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Read once, since a program that opens hundreds of connections would not read it for each of them.
    private static readonly ConcurrentDictionary<string, byte[]> Pinned = [];

    private readonly ClientWebSocket _socket = new();
    private long _nextFrameId = 1;

    private HostileClient() { }

    /// <summary>Whether it ran out of patience itself, which also ends the connection, but is not the server's doing.</summary>
    public bool GaveUp { get; private set; }

    /// <summary>The hash of the server's certificate, by which another process trusts it as the game's client does.</summary>
    public static byte[] PinOf(PlayedServer server) =>
        Pinned.GetOrAdd(
            server.CertificateFile,
            file =>
            {
                using var certificate = LocalCertificate.LoadOrCreate(file);
                return SHA256.HashData(certificate.RawData);
            }
        );

    /// <summary>Connects as the game's client does, to the address that the journey's client was given.</summary>
    public static Task<HostileClient> Connect(PlayedServer server) => Connect(Endpoints.Current.Server, PinOf(server));

    /// <summary>Connects to the game's socket at an address, trusting only the certificate with this hash.</summary>
    /// <param name="connected">Called once the server's port has taken the connection, before the handshake.</param>
    public static async Task<HostileClient> Connect(Uri address, byte[] pin, Action? connected = null)
    {
        var handler = new SocketsHttpHandler { UseProxy = false };
        if (connected is not null)
        {
            handler.ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    connected();
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            };
        }
        handler.SslOptions.RemoteCertificateValidationCallback = (_, presented, _, _) =>
            presented is not null && pin.AsSpan().SequenceEqual(SHA256.HashData(presented.GetRawCertData()));
        var client = new HostileClient();
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await client._socket.ConnectAsync(
                new Uri(address, "?version=1000000"),
                new HttpMessageInvoker(handler),
                patience.Token
            );
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    /// <summary>Connects, or answers null when the server closes the connection before the socket is open.</summary>
    /// <exception cref="OperationCanceledException">Neither came within its patience.</exception>
    public static async Task<HostileClient?> TryConnect(Uri address, byte[] pin)
    {
        try
        {
            return await Connect(address, pin);
        }
        catch (Exception failure) when (failure is WebSocketException or HttpRequestException or IOException)
        {
            return null;
        }
    }

    /// <summary>Sends a request, and says whether the connection took it: false once the server has cut it.</summary>
    public async Task<bool> Send(int service, int kind, IMessage request)
    {
        var frame = new GatewayWire.ClientFrame
        {
            FrameId = _nextFrameId++,
            ServiceType = service,
            KindId = kind,
            Payload = request.ToByteString(),
        };
        return await Send(frame.ToByteArray());
    }

    public async Task<bool> Send(byte[] bytes)
    {
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await _socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, patience.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            GaveUp = true;
            return false;
        }
        catch (Exception failure) when (failure is WebSocketException or IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Sends the same frame again and again, as fast as the connection takes it, until told to stop or the server ends
    /// the connection; it reads nothing meanwhile.
    /// </summary>
    public async Task<(long Sent, bool Ended)> SendUntil(byte[] frame, CancellationToken stop)
    {
        var sent = 0L;
        try
        {
            while (true)
            {
                await _socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, stop);
                sent++;
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return (sent, false);
        }
        catch (Exception failure) when (failure is WebSocketException or IOException or OperationCanceledException)
        {
            return (sent, !stop.IsCancellationRequested);
        }
    }

    /// <summary>
    /// Reads at last, and says whether the server ended the connection: a goodbye or a cut both count, while a
    /// connection that is still open at the end of what was sent does not.
    /// </summary>
    public async Task<bool> WasEnded()
    {
        var buffer = new byte[64 * 1024];
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            while (true)
            {
                var part = await _socket.ReceiveAsync(buffer, patience.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    return true;
            }
        }
        catch (OperationCanceledException)
        {
            GaveUp = true;
            return false;
        }
        catch (Exception failure) when (failure is WebSocketException or IOException)
        {
            return !GaveUp;
        }
    }

    /// <summary>
    /// Reads until the answer to the request sent last, passing over what else comes, and gives its payload: null
    /// when it was refused or the connection ended first.
    /// </summary>
    public async Task<ByteString?> Answer() =>
        await Reply() is { Kind: GatewayWire.ServerFrame.Types.Kind.Result } result ? result.Payload : null;

    /// <summary>
    /// Reads until the result or the error that answers the request sent last, passing over what else comes: null when
    /// the connection ended first.
    /// </summary>
    public async Task<GatewayWire.ServerFrame?> Reply()
    {
        var awaited = _nextFrameId - 1;
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            while (true)
            {
                var part = await _socket.ReceiveAsync(buffer, patience.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    return null;
                message.Write(buffer, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;
                var frame = GatewayWire.ServerFrame.Parser.ParseFrom(message.ToArray());
                message.SetLength(0);
                if (
                    frame.RefFrameId == awaited
                    && frame.Kind
                        is GatewayWire.ServerFrame.Types.Kind.Result
                            or GatewayWire.ServerFrame.Types.Kind.Error
                )
                    return frame;
            }
        }
        catch (OperationCanceledException)
        {
            GaveUp = true;
            return null;
        }
        catch (Exception failure) when (failure is WebSocketException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => _socket.Dispose();
}
