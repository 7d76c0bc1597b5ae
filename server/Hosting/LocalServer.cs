using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Brask.Engine;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Brask.Server.Hosting;

/// <summary>
/// The game on two loopback ports: wss and https on one, and on the other the pages in plain http, because a browser
/// would not accept the certificate.
/// </summary>
/// <remarks>
/// The ports are bound before anything else, so that their addresses are known at once; the store and the web host
/// open behind them, and a client that connects meanwhile waits in the ports' queue rather than being turned away.
/// </remarks>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TimeToStop = TimeSpan.FromSeconds(2);

    private readonly ServerOptions _options;
    private readonly Website _website;
    private readonly X509Certificate2 _certificate;
    private readonly ConnectionGate _gate;
    private readonly InProcessListener _inProcess;
    private readonly SemaphoreSlim _othersInLine = new(1);

    // The game's own sockets and their requests are carried here, so that no step of the player's requests waits behind
    // another program's in the thread pool's queue.
    private readonly OwnLanes _ownLanes = new(new Lane("Own sockets"), new Lane("Own requests"));
    private readonly ReadingBudget _othersReading = new(SocketPump.OthersWaitingInAll);
    private readonly HandshakeTurns _handshakes;
    private WebApplication? _web;
    private readonly PeriodicTimer _timer = new(TickInterval);
    private readonly Socket _secureSocket;
    private readonly Socket _plainSocket;
    private readonly TaskCompletionSource<GameServer> _game = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task _started = Task.CompletedTask;
    private Task _ticking = Task.CompletedTask;

    private LocalServer(ServerOptions options, X509Certificate2 certificate, int port, ConnectionLimits limits)
    {
        _options = options;
        _gate = new ConnectionGate(limits, options);
        _inProcess = new InProcessListener(_gate);
        _handshakes = new HandshakeTurns(options.RequestTimeLimit, options.RealTime);
        options.Log(
            Severity.Info,
            $"Keeping at most {limits.InAll} connections, {limits.WithoutLogin} of them without a login ({limits.Pages} of those for the pages), and {limits.KeptForTheGame} descriptors for the game."
        );
        _secureSocket = Bind(port);
        try
        {
            _plainSocket = Bind(0);
            AcceptOnceSomethingCame(_plainSocket);
        }
        catch
        {
            _secureSocket.Dispose();
            throw;
        }
        SocketAddress = new($"wss://{_secureSocket.LocalEndPoint}/");
        ContentAddress = new($"https://{_secureSocket.LocalEndPoint}{Website.BundlesPath}");
        PagesAddress = new($"http://{_plainSocket.LocalEndPoint}/");
        _website = new Website(options.Bundles);

        _certificate = certificate;
    }

    /// <summary>The game, once open and reachable: until then this waits, and throws what stopped the start.</summary>
    public GameServer Game => _game.Task.GetAwaiter().GetResult();

    /// <summary>Done when the game is up, or failed with what stopped it.</summary>
    public Task Started => _started;

    public Uri SocketAddress { get; }

    public Uri ContentAddress { get; }

    /// <summary>The base of <see cref="Pages.PageAddresses.Address"/>.</summary>
    public Uri PagesAddress { get; }

    /// <summary>What is open now, against the bounds that it was opened with.</summary>
    internal ConnectionGate Connections => _gate;

    /// <summary>Binds the ports now, and opens the store and the web host on the thread pool.</summary>
    /// <param name="certificate">From <see cref="LocalCertificate"/>. It stays the caller's to dispose.</param>
    /// <param name="port">For wss and https; 0 takes a free one.</param>
    /// <param name="limits">From the process's limit on descriptors; <see cref="ConnectionLimits.Default"/> if null.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    /// <remarks><see cref="Started"/> fails with a <see cref="StoreException"/> if the saved game cannot be used.</remarks>
    public static LocalServer Open(
        ServerOptions options,
        X509Certificate2 certificate,
        int port = 0,
        ConnectionLimits? limits = null
    )
    {
        var server = new LocalServer(options, certificate, port, limits ?? ConnectionLimits.Default);
        server._started = Task.Run(server.StartGame);
        return server;
    }

    /// <summary>Opens the server and waits until the game is up.</summary>
    /// <inheritdoc cref="Open"/>
    /// <exception cref="StoreException">The saved game cannot be used.</exception>
    public static async Task<LocalServer> StartAsync(
        ServerOptions options,
        X509Certificate2 certificate,
        int port = 0,
        ConnectionLimits? limits = null
    )
    {
        var server = Open(options, certificate, port, limits);
        try
        {
            await server.Started;
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// A connection of the game's own client, inside the process, to the game's port as it would be over the socket:
    /// the same encryption and requests, but no other program can open one. It waits for the server as one to the port
    /// would, if the server is still starting.
    /// </summary>
    /// <exception cref="IOException">The server has stopped, or the client has too many open.</exception>
    public Stream ConnectInProcess() => _inProcess.Connect();

    public async ValueTask DisposeAsync()
    {
        // A start that is still under way finishes first, so that what it opened is closed below.
        await _started.ContinueWith(_ => { }, TaskScheduler.Default);
        _timer.Dispose();
        await _ticking;
        if (_game.Task.IsCompletedSuccessfully)
        {
            _game.Task.Result.Dispose();
        }

        if (_web is not null)
        {
            using var giveUp = new CancellationTokenSource(TimeToStop, _options.RealTime);
            // The ports are closed first; then what came before them is cut, unless it is a socket, which says goodbye.
            var stopping = _web.StopAsync(giveUp.Token);
            _gate.AbortAllButSockets();
            await stopping;
            await _web.DisposeAsync();
        }
        await _inProcess.DisposeAsync();
        _ownLanes.Socket.Dispose();
        _ownLanes.Requests.Dispose();
        _secureSocket.Dispose();
        _plainSocket.Dispose();
    }

    private static Socket Bind(int port)
    {
        try
        {
            var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(
                new IPEndPoint(IPAddress.Loopback, port)
            );
            socket.Listen();
            return socket;
        }
        catch (SocketException failure)
        {
            throw new IOException($"Port {port} on loopback cannot be used: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Where the system can, a connection to the pages' port is handed to the server once its first bytes have come, so
    /// that a browser's request is there to be peeked at as it is accepted, and does not meet a full waiting room while
    /// it is on the way; one that sends nothing waits in the system's queue for a second meanwhile, holding no
    /// descriptor of the game's, and is then accepted as any other.
    /// </summary>
    private static void AcceptOnceSomethingCame(Socket socket)
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int tcpLevel = 6;
        const int deferAccept = 9;
        socket.SetRawSocketOption(tcpLevel, deferAccept, BitConverter.GetBytes(1));
    }

    /// <summary>The sockets bound at once, handed to the web host when it starts listening.</summary>
    private (Socket, Door) Reserved(EndPoint endpoint) =>
        endpoint.Equals(_secureSocket.LocalEndPoint) ? (_secureSocket, Door.Game)
        : endpoint.Equals(_plainSocket.LocalEndPoint) ? (_plainSocket, Door.Pages)
        : throw new InvalidOperationException($"No port was bound for {endpoint}.");

    /// <summary>
    /// Opens the store and the web host side by side, each on a thread of its own, since both take a while on a cold
    /// start; a socket that comes before the game waits for it.
    /// </summary>
    private async Task StartGame()
    {
        var opening = Task.Run(() =>
        {
            var game = new GameServer(_options with { PagesAddress = PagesAddress });
            game.PreparePublicModels();
            return game;
        });
        var web = Task.CompletedTask;
        try
        {
            _web = BuildWeb();
            web = _web.StartAsync();
            var game = await opening;
            // The game is handed out only once it can be reached: a failed start is failed throughout.
            await web;
            _game.SetResult(game);
            _ticking = KeepTicking();
        }
        catch (Exception failure)
        {
            _game.TrySetException(failure);
            // Whatever is still opening finishes first, so that closing the server finds it whole: a store that
            // opened while the web host failed is closed at once, so that the next start can have it.
            await Task.WhenAll(web, opening).ContinueWith(_ => { }, TaskScheduler.Default);
            if (!_game.Task.IsCompletedSuccessfully && opening.IsCompletedSuccessfully)
            {
                opening.Result.Dispose();
            }
            throw;
        }
    }

    private WebApplication BuildWeb()
    {
        // The empty builder reads no settings files or environment variables, which could add other addresses.
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureServices(services =>
                services.AddSingleton<IConnectionListenerFactory>(
                    new PatientListeners(Reserved, _inProcess, _gate, _options.RealTime)
                )
            )
            .ConfigureKestrel(kestrel =>
            {
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Protocols = HttpProtocols.Http1);
                // A connection that sends no request, or stays quiet after one, would otherwise keep its place for
                // minutes: idle ones on the pages port alone could shut every other program out of the game's port.
                kestrel.Limits.KeepAliveTimeout = _options.RequestTimeLimit;
                kestrel.Limits.RequestHeadersTimeout = _options.RequestTimeLimit;
                // The gate comes before the handshake, so that a refused connection costs nothing more. The game's own
                // client comes the same way, inside the process, with the place that it was given as it connected.
                void Secure(ListenOptions endpoint)
                {
                    endpoint.Use(next => connection => _gate.Admit(connection, next, Door.Game));
                    endpoint.Use(next => connection => _handshakes.Enter(connection, next));
                    endpoint.UseHttps(
                        new HttpsConnectionAdapterOptions
                        {
                            ServerCertificate = _certificate,
                            HandshakeTimeout = HandshakeTurns.HandshakeLimit,
                        }
                    );
                    endpoint.Use(next => connection => HandshakeTurns.Leave(connection, next));
                }
                kestrel.Listen((IPEndPoint)_secureSocket.LocalEndPoint!, Secure);
                kestrel.Listen(_inProcess.EndPoint, Secure);
                kestrel.Listen(
                    (IPEndPoint)_plainSocket.LocalEndPoint!,
                    endpoint => endpoint.Use(next => connection => _gate.Admit(connection, next, Door.Pages))
                );
            });
        var web = builder.Build();
        web.UseWebSockets().Run(Serve);
        return web;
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
            {
                // Its first turn is over, as a page's is once it is served.
                context.Features.Get<Admission>()?.Reached();
                await ServeSocket(context);
            }
            else
            {
                // While it is served, a connection of the pages' port keeps its place whatever comes.
                var admission = context.Features.Get<Admission>();
                using var serving = admission?.BeginServing();
                await ServeFile(context, admission);
            }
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
        else if (await _game.Task.ContinueWith(game => game.IsCompletedSuccessfully, TaskScheduler.Default))
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var admission = context.Features.Get<Admission>();
            var session = _game.Task.Result.Connect(admission?.IsOwn == true);
            // Once it logs in, the connection no longer counts against those without a login.
            admission?.Session = session;
            OwnLanes? lanes = null;
            if (session.IsOwn && context.Features.Get<InProcessConnection>() is { } inProcess)
            {
                inProcess.CarryOn(_ownLanes.Socket);
                lanes = _ownLanes;
            }
            await SocketPump.Run(socket, session, _options, _othersInLine, _othersReading, lanes);

            // Kestrel would otherwise hold on to what it still had to send.
            if (session.Dropped.IsCancellationRequested)
                context.Abort();
        }
        else
        {
            // Not 503, which the client would announce as maintenance: this server will not come up.
            context.Abort();
        }
    }

    private async Task ServeFile(HttpContext context, Admission? admission)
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
        var writing = context.Response.Body.WriteAsync(file.Content, context.RequestAborted);
        if (writing.IsCompleted || admission is null)
        {
            await writing;
            return;
        }
        // What it was sent before is still unread: a page's answer waits behind those that it asked for and does not
        // read, and its place is as open to a browser's page as a slow request's.
        using (admission.BeginWaitingForItsReader())
            await writing;
    }
}
