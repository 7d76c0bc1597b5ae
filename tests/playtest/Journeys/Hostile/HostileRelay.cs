/*
 * Runs a Kestrel web app that serves WebSocket handshakes and downloads on one TLS port, and
 * registers that port with the stage as both of the client's endpoints. A WebSocket gets its own
 * in-process session of the game server: Connect passes whole requests up, unless Swallows keeps
 * one, and two Forward loops carry frames down through a queue that Inject can also write to.
 * Other requests are answered from the website by way of SpoilsDownload. When freezing is wanted,
 * a TCP listener stands before the web app, and Pipe copies raw bytes each way.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;
using Brask.Core.System;
using Brask.Server;
using Brask.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Brask.Playtest.Journeys;

/// <summary>Stands between the client and the journey's server, on a real loopback port, and spoils what it is told to.</summary>
internal sealed class HostileRelay : IDisposable
{
    /// <summary>
    /// Room for one whole message, all its parts together: 1,048,576 bytes.
    /// </summary>
    private const int LargestRequest = 1 << 20;

    private readonly GameServer _game;
    private readonly Website _website;
    private readonly WebApplication _web;
    private readonly TcpListener? _front;
    private readonly List<Route> _routes = [];
    /// <summary>
    /// Replaced at each accepted WebSocket, so Inject reaches the newest connection only. Nothing
    /// reads this first queue, and a frame injected before any connection is lost.
    /// </summary>
    private Channel<byte[]> _toClient = Channel.CreateUnbounded<byte[]>();
    private int _handshakes;

    /// <summary>Must be made before the game's first frame, since it changes where the client connects.</summary>
    /// <param name="canFreeze">Puts a plain pipe in front, whose open connections <see cref="Freeze"/> can silence.</param>
    public HostileRelay(PlayedServer server, bool hasOwnCertificate = false, bool canFreeze = false)
    {
        (_game, _website) = (server.Game, new Website(server.Options.Bundles));
        var certificate = LocalCertificate.LoadOrCreate(server.CertificateFile + (hasOwnCertificate ? ".other" : ""));
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        // Set inside the Kestrel callback. Port 0 lets the system choose, so the real number can
        // be read only once the web app has started.
        ListenOptions? port = null;
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
                kestrel.Listen(IPAddress.Loopback, 0, endpoint => port = endpoint.UseHttps(certificate))
            );
        _web = builder.Build();
        _web.UseWebSockets()
            .Run(context => context.WebSockets.IsWebSocketRequest ? Connect(context) : Download(context));
        _web.StartAsync().Wait();
        var address = port!.IPEndPoint!;
        if (canFreeze)
        {
            _front = new TcpListener(IPAddress.Loopback, 0);
            _front.Start();
            // Takes the web app's address before the next line replaces it with the front's; in
            // the other order the front would connect to itself.
            _ = Accept(_front, address);
            address = (IPEndPoint)_front.LocalEndpoint;
        }
        Stage.Current.Provide(this);
        Stage.Current.Provide(
            Endpoints.Current with
            {
                Server = new Uri($"wss://{address}"),
                Content = new Uri($"https://{address}"),
            }
        );
    }

    public int Handshakes => _handshakes;

    /// <summary>While set, handshakes are refused with this status.</summary>
    public int? RefusesWith { get; set; }

    /// <summary>Says whether a request is kept from the server.</summary>
    public Func<GatewayWire.ClientFrame, bool> Swallows { get; set; } = _ => false;

    /// <summary>Gives the bytes to serve in a file's place, or null for a server error.</summary>
    public Func<byte[], byte[]?> SpoilsDownload { get; set; } = file => file;

    public void Inject(byte[] frame) => _toClient.Writer.TryWrite(frame);

    /// <summary>
    /// From now on the open connections carry nothing either way, pings and their answers included, yet stay open:
    /// what a route that broke somewhere on the way looks like. New connections get through.
    /// </summary>
    public void Freeze()
    {
        // Accept adds routes from other threads, and a list that changes during ForEach makes it
        // throw.
        lock (_routes)
        {
            _routes.ForEach(route => route.IsFrozen = true);
        }
    }

    public void Dispose()
    {
        _front?.Stop();
        // The cancelled token asks for a stop without waiting for open connections to finish.
        _web.StopAsync(new CancellationToken(canceled: true)).Wait();
    }

    private async Task Accept(TcpListener front, IPEndPoint web)
    {
        while (await AcceptOrNull(front) is { } client)
        {
            var server = new TcpClient();
            await server.ConnectAsync(web);
            var route = new Route();
            lock (_routes)
            {
                _routes.Add(route);
            }
            // Both directions share one route, so a single flag silences them together.
            _ = Pipe(client, server, route);
            _ = Pipe(server, client, route);
        }
    }

    private static async Task<TcpClient?> AcceptOrNull(TcpListener front)
    {
        try
        {
            return await front.AcceptTcpClientAsync();
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
        {
            // Stopping the listener makes the pending accept throw; null then ends the loop in
            // Accept.
            return null;
        }
    }

    private static async Task Pipe(TcpClient from, TcpClient to, Route route)
    {
        var buffer = new byte[1 << 16];
        try
        {
            for (int read; (read = await from.GetStream().ReadAsync(buffer)) > 0; )
            {
                // Frozen bytes are still read, then dropped, so the sender does not stall on full
                // buffers.
                if (!route.IsFrozen)
                {
                    await to.GetStream().WriteAsync(buffer.AsMemory(0, read));
                }
            }
        }
        catch (IOException) { }
        catch (ObjectDisposedException) { }
        finally
        {
            // Either end closing closes both, which also ends the pipe running the other way.
            from.Close();
            to.Close();
        }
    }

    private async Task Download(HttpContext context)
    {
        if (SpoilsDownload(_website.Fetch(context.Request.Path)!.Content) is { } file)
        {
            await context.Response.Body.WriteAsync(file);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    private async Task Connect(HttpContext context)
    {
        // Counted before the refusal, so two refused handshakes and one accepted make 3. Requests
        // run concurrently, hence Interlocked.
        Interlocked.Increment(ref _handshakes);
        if (RefusesWith is { } status)
        {
            context.Response.StatusCode = status;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var session = _game.Connect();
        // The local keeps this connection on its own queue after a later one replaces the field.
        var toClient = _toClient = Channel.CreateUnbounded<byte[]>();
        // The server's frames join the injected ones in one queue, since a WebSocket allows only
        // one send at a time.
        _ = Forward(session.Outgoing, frame => toClient.Writer.WriteAsync(frame).AsTask());
        _ = Forward(toClient.Reader, frame => socket.SendAsync(frame, WebSocketMessageType.Binary, true, default));

        var buffer = new byte[LargestRequest];
        var length = 0;
        while (
            await socket.ReceiveAsync(buffer.AsMemory(length), default)
                is { MessageType: WebSocketMessageType.Binary } part
        )
        {
            // Parts of 1000 and 200 bytes land at offsets 0 and 1000, and make a request of 1200.
            length += part.Count;
            if (part.EndOfMessage)
            {
                // The range copies the bytes, so reusing the buffer cannot change a request
                // already handed on.
                var request = buffer[..length];
                length = 0;
                if (!Swallows(GatewayWire.ClientFrame.Parser.ParseFrom(request)))
                {
                    session.Receive(request);
                }
            }
        }
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", default);
    }

    private static async Task Forward(ChannelReader<byte[]> frames, Func<byte[], Task> send)
    {
        await foreach (var frame in frames.ReadAllAsync())
        {
            await send(frame);
        }
    }

    private sealed class Route
    {
        /// <summary>
        /// Volatile because the pipes read it on other threads without taking the lock.
        /// </summary>
        public volatile bool IsFrozen;
    }
}
