using System.Net;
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
    private const int LargestRequest = 1 << 20;

    private readonly GameServer _game;
    private readonly Website _website;
    private readonly WebApplication _web;
    private Channel<byte[]> _toClient = Channel.CreateUnbounded<byte[]>();
    private int _handshakes;

    /// <summary>Must be made before the game's first frame, since it changes where the client connects.</summary>
    public HostileRelay(PlayedServer server, bool hasOwnCertificate = false)
    {
        (_game, _website) = (server.Game, new Website(server.Options.Bundles));
        var certificate = LocalCertificate.LoadOrCreate(server.CertificateFile + (hasOwnCertificate ? ".other" : ""));
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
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
        Stage.Current.Provide(this);
        Stage.Current.Provide(
            Endpoints.Current with
            {
                Server = new Uri($"wss://{port!.IPEndPoint}"),
                Content = new Uri($"https://{port.IPEndPoint}"),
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

    public void Dispose() => _web.StopAsync(new CancellationToken(canceled: true)).Wait();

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
        Interlocked.Increment(ref _handshakes);
        if (RefusesWith is { } status)
        {
            context.Response.StatusCode = status;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var session = _game.Connect();
        var toClient = _toClient = Channel.CreateUnbounded<byte[]>();
        _ = Forward(session.Outgoing, frame => toClient.Writer.WriteAsync(frame).AsTask());
        _ = Forward(toClient.Reader, frame => socket.SendAsync(frame, WebSocketMessageType.Binary, true, default));

        var buffer = new byte[LargestRequest];
        var length = 0;
        while (
            await socket.ReceiveAsync(buffer.AsMemory(length), default)
                is { MessageType: WebSocketMessageType.Binary } part
        )
        {
            length += part.Count;
            if (part.EndOfMessage)
            {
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
}
