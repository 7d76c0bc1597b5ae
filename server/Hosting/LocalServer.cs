using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Brask.Server.Hosting;

/// <summary>
/// The game on two loopback ports: wss and https on one, and on the other the pages in plain http, because a browser
/// would not accept the certificate.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TimeToStop = TimeSpan.FromSeconds(2);

    private readonly ServerOptions _options;
    private readonly Website _website;
    private readonly WebApplication _web;
    private readonly PeriodicTimer _timer = new(TickInterval);
    private ListenOptions? _secure;
    private ListenOptions? _plain;
    private volatile GameServer? _game;
    private Task _ticking = Task.CompletedTask;

    private LocalServer(ServerOptions options, X509Certificate2 certificate, int port)
    {
        _options = options;
        _website = new Website(options.Bundles);

        // The empty builder reads no settings files or environment variables, which could add other addresses.
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Protocols = HttpProtocols.Http1);
                kestrel.Listen(IPAddress.Loopback, port, endpoint => _secure = endpoint.UseHttps(certificate));
                kestrel.Listen(IPAddress.Loopback, 0, endpoint => _plain = endpoint);
            });
        _web = builder.Build();
        _web.UseWebSockets().Run(Serve);
    }

    public GameServer Game => _game!;

    public Uri SocketAddress => new($"wss://{_secure!.IPEndPoint}/");

    public Uri ContentAddress => new($"https://{_secure!.IPEndPoint}{Website.BundlesPath}");

    /// <summary>The base of <see cref="Pages.PageAddresses.Address"/>.</summary>
    public Uri PagesAddress => new($"http://{_plain!.IPEndPoint}/");

    /// <param name="certificate">From <see cref="LocalCertificate"/>. It stays the caller's to dispose.</param>
    /// <param name="port">For wss and https; 0 takes a free one.</param>
    /// <exception cref="StoreException">The saved game cannot be used.</exception>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options, X509Certificate2 certificate, int port = 0)
    {
        var server = new LocalServer(options, certificate, port);
        try
        {
            // Listening comes first because the game's models name the address of the pages.
            await server._web.StartAsync();
            server._game = new GameServer(options with { PagesAddress = server.PagesAddress });
            server._ticking = server.KeepTicking();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        _timer.Dispose();
        await _ticking;
        _game?.Dispose();

        using var giveUp = new CancellationTokenSource(TimeToStop);
        await _web.StopAsync(giveUp.Token);
        await _web.DisposeAsync();
    }

    private async Task KeepTicking()
    {
        while (await _timer.WaitForNextTickAsync())
            Game.Tick();
    }

    private async Task Serve(HttpContext context)
    {
        try
        {
            if (context.WebSockets.IsWebSocketRequest)
                await ServeSocket(context);
            else
                await ServeFile(context);
        }
        catch (Exception exception) when (!context.RequestAborted.IsCancellationRequested)
        {
            _options.Log(Severity.Error, $"Serving {context.Request.Path} failed: {exception}");
            throw;
        }
    }

    private async Task ServeSocket(HttpContext context)
    {
        // Tokens travel on the socket, so it does not exist without encryption.
        if (!context.Request.IsHttps || context.Request.Path != "/")
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        }
        else if (_game is not { } game)
        {
            // Not 503, which the client would announce as maintenance: the game is only a moment from being up.
            context.Abort();
        }
        else
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var session = game.Connect();
            await SocketPump.Run(socket, session, _options);

            // Kestrel would otherwise hold on to what it still had to send.
            if (session.Dropped.IsCancellationRequested)
                context.Abort();
        }
    }

    private async Task ServeFile(HttpContext context)
    {
        if (
            !HttpMethods.IsGet(context.Request.Method)
            || _website.Fetch(context.Request.Path.Value ?? "") is not { } file
        )
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = file.ContentType;
        context.Response.ContentLength = file.Content.Length;
        await context.Response.Body.WriteAsync(file.Content, context.RequestAborted);
    }
}
