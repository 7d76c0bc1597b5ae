using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using Brask.Server.Bundles;
using Brask.Server.Hosting;
using Brask.Server.Pages;
using Brask.Server.Tests.Support;
using Google.Protobuf;

namespace Brask.Server.Tests.Hosting;

public sealed class LocalServerTests : IAsyncLifetime
{
    private static readonly byte[] BundleContent = [1, 2, 3];

    // Only so that a stop that waits for its give-up, which never comes while its time stands still, fails the test.
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo _profile = Directory.CreateTempSubdirectory("brask-");
    private readonly CancellationToken _patience = new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token;
    private readonly List<string> _errors = [];
    private readonly X509Certificate2 _certificate;
    private readonly HttpClient _http;
    private readonly ServerOptions _options;
    private LocalServer _server = null!;
    private long _ticks = TestServer.Start.Ticks;

    public LocalServerTests()
    {
        _certificate = LocalCertificate.LoadOrCreate(CertificatePath);
        var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, presented, _, _) =>
            _certificate.RawData.SequenceEqual(presented!.GetRawCertData());
        _http = new HttpClient(handler);
        _options = new ServerOptions
        {
            StorePath = Path.Combine(_profile.FullName, "game.db"),
            Clock = () => new DateTime(Interlocked.Read(ref _ticks), DateTimeKind.Utc),
            Bundles = [new BundleFile(new() { Name = "weapons", Version = 7 }, () => BundleContent)],
            Log = (severity, text) => _errors.AddRange(severity == Severity.Error ? [text] : []),
        };
    }

    private string CertificatePath => Path.Combine(_profile.FullName, "server.pfx");

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync(_options, _certificate);

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _http.Dispose();
        _profile.Delete(recursive: true);
        Assert.Empty(_errors);
    }

    [Fact]
    public async Task The_socket_carries_answers_and_what_the_servers_own_clock_pushes()
    {
        using var socket = await Connect(_server.SocketAddress);
        var first = await Subscribe(socket, GameWire.ServiceType.News);
        Interlocked.Add(ref _ticks, TimeSpan.FromDays(2).Ticks);
        var second = Wire.ServerModel.Parser.ParseFrom((await Receive(socket))!.Payload);

        Assert.NotEqual(first.Model, second.Model);
    }

    [Fact]
    public async Task Bundles_and_pages_are_served_and_nothing_else()
    {
        using var socket = await Connect(_server.SocketAddress);
        var legal = AuthWire.ConstantsServerModel.Parser.ParseFrom(
            (await Subscribe(socket, GameWire.ServiceType.Auth)).Model
        );
        Assert.Contains("<h1>Privacy policy", await _http.GetStringAsync(legal.PrivacyUrls[(int)Wire.Language.En]));
        foreach (var page in Enum.GetValues<Page>())
            Assert.Contains("<h1>", await _http.GetStringAsync(page.Address(_server.PagesAddress)));

        Assert.Equal(BundleContent, await _http.GetByteArrayAsync($"{_server.ContentAddress}/Android/7/weapons"));
        foreach (var path in new[] { "Android/6/weapons", "Android/7/..%2F..%2Fgame.db" })
            Assert.Equal(
                HttpStatusCode.NotFound,
                (await _http.GetAsync($"{_server.ContentAddress}/{path}")).StatusCode
            );
        await Assert.ThrowsAsync<WebSocketException>(() => Connect(new Uri($"ws://{_server.PagesAddress.Authority}/")));
    }

    [Theory]
    [InlineData(WebSocketMessageType.Text, 2)]
    [InlineData(WebSocketMessageType.Binary, SocketPump.LargestFrame + 2)]
    public async Task Text_or_an_oversized_message_closes_the_socket(WebSocketMessageType type, int size)
    {
        using var socket = await Connect(_server.SocketAddress);

        // Pairs of 08 08 would be a well-formed frame, at any length.
        try
        {
            await socket.SendAsync(Enumerable.Repeat((byte)8, size).ToArray(), type, true, _patience);
            Assert.Null(await Receive(socket));
        }
        catch (WebSocketException ended) when (ended.WebSocketErrorCode == WebSocketError.ConnectionClosedPrematurely)
        {
            // The server stops reading at its bound and ends the socket; what was still being sent then is reset.
        }
    }

    [Fact]
    public async Task Stopping_says_goodbye_and_frees_the_port_and_the_store_without_waiting_for_idle_connections()
    {
        // The stop gives up on what is still open once its time has passed; here that time stands still, so a stop that
        // waited for the idle connections would not end by itself, however fast or slow the machine.
        await _server.DisposeAsync();
        var time = new ManualTime();
        _server = await LocalServer.StartAsync(_options with { RealTime = time }, _certificate);
        var address = _server.SocketAddress;
        using var before = await Connect(address);
        var goodbye = Receive(before);
        // Connections that never start their handshake or their request, which the stop would wait out.
        var idle = new List<System.Net.Sockets.TcpClient>();
        foreach (var port in new[] { address.Port, _server.PagesAddress.Port })
        {
            idle.Add(new System.Net.Sockets.TcpClient());
            await idle[^1].ConnectAsync(IPAddress.Loopback, port, _patience);
        }
        while (_server.Connections.Open.InAll < 3)
            await Task.Delay(10, _patience);

        var stopping = _server.DisposeAsync().AsTask();
        var ended = await Task.WhenAny(stopping, Task.Delay(StopPatience)) == stopping;
        // Past its give-up, so that a stop that waited ends all the same and the test can say so.
        time.Advance(TimeSpan.FromMinutes(1));
        await stopping;
        Assert.True(
            ended,
            $"The stop waited for the idle connections: it had not ended {StopPatience.TotalSeconds} s on."
        );
        Assert.Null(await goodbye);
        idle.ForEach(client => client.Dispose());

        _server = await LocalServer.StartAsync(_options, _certificate, address.Port);
        using var after = await Connect(address);
        await Subscribe(after, GameWire.ServiceType.Bundle);
    }

    [Fact]
    public async Task A_quiet_socket_that_does_not_log_in_is_ended_and_one_that_asks_or_logs_in_is_kept()
    {
        // The one that asks is the game's own: another program's has the limit from its coming, however it asks. The
        // limit runs on the server's real time, which stands still here until the test moves it, so that a busy
        // machine cuts nothing before its time and each socket is looked at on the side of the limit it is meant for.
        await _server.DisposeAsync();
        var time = new ManualTime();
        var limit = TimeSpan.FromSeconds(2);
        _server = await LocalServer.StartAsync(_options with { LoginTimeLimit = limit, RealTime = time }, _certificate);
        using var idle = await Connect(_server.SocketAddress);
        using var player = await Connect(_server.SocketAddress);
        using var asking = await ConnectInProcess();
        using var otherAsking = await Connect(_server.SocketAddress);
        // Each is watched from its coming, which may follow its handshake's end.
        while (_server.Game.Run(realm => realm.Sessions.Count) < 4)
            await Task.Delay(10, _patience);
        var register = new AuthWire.RegisterAnonymousRequest { TermsAccepted = true };
        await Send(player, GameWire.ServiceType.Auth, (int)AuthWire.ClientRequestType.RegisterAnonymous, register);
        await ExpectResult(player, "the player's registration");

        // A question every half of the limit, for twice the limit.
        var half = limit / 2;
        for (var asked = 0; asked < 4; asked++)
        {
            await AskTheTime(asking, $"the game's own question {asked + 1}");
            if (asked < 2)
                await AskTheTime(otherAsking, $"the other program's question {asked + 1}");
            time.Advance(half);
            if (asked == 1)
            {
                await ExpectEnded(idle, "the quiet socket");
                // It asked half the limit ago, but came the whole limit ago.
                await ExpectEnded(otherAsking, "the other program's asking socket");
            }
        }

        // Long past the limit, the player is still answered.
        await AskTheTime(player, "the player's question after the limit");
        Assert.Equal(2, _server.Game.Run(realm => realm.Sessions.Count));
    }

    private async Task AskTheTime(WebSocket socket, string what)
    {
        var timeSync = new GatewayWire.TimeSyncRequest();
        await Send(socket, GameWire.ServiceType.Gateway, (int)GatewayWire.ClientRequestType.TimeSync, timeSync);
        await ExpectResult(socket, what);
    }

    /// <summary>Waits for the server to end the socket, and fails with what came instead.</summary>
    private async Task ExpectEnded(WebSocket socket, string what)
    {
        GatewayWire.ServerFrame? frame;
        try
        {
            frame = await Receive(socket);
        }
        catch (OperationCanceledException)
        {
            throw new Xunit.Sdk.XunitException($"The server kept {what} open past the limit: nothing came.");
        }
        Assert.True(frame is null, $"The server sent {what} a {frame?.Kind} past the limit, and kept it: {frame}.");
    }

    /// <summary>Reads the next frame, and fails with what came instead if it is no result.</summary>
    private async Task ExpectResult(WebSocket socket, string what)
    {
        var frame = await Receive(socket);
        Assert.True(
            frame?.Kind == GatewayWire.ServerFrame.Types.Kind.Result,
            frame is null
                ? $"The server ended the socket in place of answering {what}: "
                    + $"{socket.CloseStatus} \"{socket.CloseStatusDescription}\"."
                : $"The server answered {what} with {frame.Kind}: {frame}."
        );
    }

    [Fact]
    public async Task The_ports_are_bound_at_once_and_a_socket_that_comes_while_the_store_opens_is_served()
    {
        using var opening = new ManualResetEventSlim();
        var options = _options with
        {
            StorePath = Path.Combine(_profile.FullName, "opening.db"),
            Clock = () =>
            {
                opening.Wait(_patience);
                return TestServer.Start;
            },
        };
        await using var server = LocalServer.Open(options, _certificate);
        var connecting = Connect(server.SocketAddress);

        // Time for a socket that the server turned away to fail; nothing is measured.
        await Task.Delay(TimeSpan.FromMilliseconds(300), _patience);
        Assert.False(server.Started.IsCompleted);
        Assert.False(connecting.IsFaulted);
        opening.Set();

        using var socket = await connecting;
        await Subscribe(socket, GameWire.ServiceType.Bundle);
        await server.Started;
    }

    [Fact]
    public async Task A_saved_game_that_cannot_be_opened_fails_the_start_and_turns_sockets_away()
    {
        var store = Path.Combine(_profile.FullName, "damaged.db");
        File.WriteAllText(store, "not a saved game");
        await using var server = LocalServer.Open(_options with { StorePath = store }, _certificate);

        await Assert.ThrowsAsync<StoreException>(() => server.Started);
        Assert.Throws<StoreException>(() => server.Game);
        await Assert.ThrowsAnyAsync<WebSocketException>(() => Connect(server.SocketAddress));
        await Assert.ThrowsAsync<StoreException>(() =>
            LocalServer.StartAsync(_options with { StorePath = store }, _certificate)
        );
    }

    [Fact]
    public void A_port_that_is_taken_fails_the_open_before_the_saved_game_is_touched()
    {
        using var holder = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var store = Path.Combine(_profile.FullName, "untouched.db");

        Assert.Throws<IOException>(() => LocalServer.Open(_options with { StorePath = store }, _certificate, port));
        Assert.False(File.Exists(store));
    }

    [Fact]
    public async Task A_web_host_that_cannot_start_fails_the_start_and_closes_the_saved_game_it_opened()
    {
        // Without its private key the certificate cannot serve https, which only the web host's start finds out.
        using var keyless = X509CertificateLoader.LoadCertificate(_certificate.RawData);
        var store = Path.Combine(_profile.FullName, "keyless.db");
        var options = _options with { StorePath = store };

        // The web host fails while the store is still opening: the start waits for the store, and closes it at once
        // rather than leaving a game that nothing can reach open until the server is disposed.
        using var opening = new ManualResetEventSlim();
        var held = options with
        {
            Clock = () =>
            {
                opening.Wait(_patience);
                return TestServer.Start;
            },
        };
        await using (var server = LocalServer.Open(held, keyless))
        {
            // Time for the web host to fail; nothing is measured.
            await Task.Delay(TimeSpan.FromMilliseconds(300), _patience);
            Assert.False(server.Started.IsCompleted);
            opening.Set();
            var failure = await Assert.ThrowsAsync<NotSupportedException>(() => server.Started);
            Assert.Same(failure, Assert.ThrowsAny<Exception>(() => server.Game));
            Assert.False(File.Exists(store + "-wal"));
        }
        await Assert.ThrowsAsync<NotSupportedException>(() => LocalServer.StartAsync(options, keyless));
        Assert.False(File.Exists(store + "-wal"));

        await using var again = await LocalServer.StartAsync(options, _certificate);
        using var socket = await Connect(again.SocketAddress);
        await Subscribe(socket, GameWire.ServiceType.Bundle);
    }

    [Fact]
    public async Task Connections_past_their_ports_bounds_are_refused_at_once_a_login_makes_room_and_pages_keep_theirs()
    {
        await _server.DisposeAsync();
        // One place of those without a login is the pages' port's.
        _server = await LocalServer.StartAsync(_options, _certificate, limits: new(InAll: 5, WithoutLogin: 3));
        var (address, pages) = (_server.SocketAddress, _server.PagesAddress);
        using var first = await Connect(address);
        using var guest = await Connect(address);
        await Refused(address.Port);

        // A login moves a connection from one bound to the other.
        await LogIn(first);
        using var second = await Connect(address);
        await Refused(address.Port);
        await LogIn(second);
        using var third = await Connect(address);
        await LogIn(third);
        Assert.Equal((4, 1), _server.Connections.Open);
        await Refused(address.Port);

        // The game's port full, the pages still have their place, and no more.
        using (var page = new System.Net.Sockets.TcpClient())
        {
            await page.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
            while (_server.Connections.Open.InAll < 5)
                await Task.Delay(10, _patience);
            await Refused(pages.Port);
        }
        while (_server.Connections.Open.InAll == 5)
            await Task.Delay(10, _patience);
        Assert.Contains("<h1>", await _http.GetStringAsync(Page.Store.Address(pages)));

        var timeSync = new GatewayWire.TimeSyncRequest();
        await Send(first, GameWire.ServiceType.Gateway, (int)GatewayWire.ClientRequestType.TimeSync, timeSync);
        Assert.Equal(GatewayWire.ServerFrame.Types.Kind.Result, (await Receive(first))!.Kind);

        guest.Abort();
        while (_server.Connections.Open.WithoutLogin > 1)
            await Task.Delay(10, _patience);
        using var another = await Connect(address);

        // Closed before anything is said: neither the handshake nor a request is waited for.
        async Task Refused(int port)
        {
            using var atOnce = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            using var tcp = new System.Net.Sockets.TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, port, atOnce.Token);
            try
            {
                Assert.Equal(0, await tcp.GetStream().ReadAsync(new byte[1], atOnce.Token));
            }
            catch (IOException) { }
        }
    }

    /// <summary>Starts the server again with two places for the pages, and a whole request for one of them.</summary>
    /// <summary>All that the server sent on the connection until it closed it, or what came before a reset.</summary>
    private async Task<string> Heard(System.Net.Sockets.TcpClient tcp)
    {
        var heard = new MemoryStream();
        try
        {
            await tcp.GetStream().CopyToAsync(heard, _patience);
        }
        catch (IOException) { }
        return System.Text.Encoding.ASCII.GetString(heard.ToArray());
    }

    private async Task<(Uri Pages, byte[] Request)> WithTwoPagePlaces(Page page, string headers)
    {
        await _server.DisposeAsync();
        _server = await LocalServer.StartAsync(_options, _certificate, limits: new(InAll: 8, WithoutLogin: 8));
        var pages = _server.PagesAddress;
        var request = System.Text.Encoding.ASCII.GetBytes(
            $"GET {page.Address(pages).PathAndQuery} HTTP/1.1\r\nHost: {pages.Authority}\r\n{headers}\r\n"
        );
        return (pages, request);
    }

    [Fact]
    public async Task A_page_request_that_comes_whole_soon_after_its_connection_takes_a_slow_ones_place_at_the_full_pages_port()
    {
        var (pages, request) = await WithTwoPagePlaces(Page.Store, "Connection: close\r\n");
        async Task<System.Net.Sockets.TcpClient> Open(byte[] sent, TimeSpan after)
        {
            var tcp = new System.Net.Sockets.TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
            await Task.Delay(after, _patience);
            await tcp.GetStream().WriteAsync(sent, _patience);
            return tcp;
        }
        // Two that have sent the first byte of their request fill the port, and one more like them is closed (a slow one
        // that the web host's limit cuts would be told so).
        using var slow = await Open(request[..1], TimeSpan.Zero);
        using var slower = await Open(request[..1], TimeSpan.Zero);
        while (_server.Connections.Open.InAll < 2)
            await Task.Delay(10, _patience);
        using var third = await Open(request[..1], TimeSpan.Zero);
        Assert.Equal("", await Heard(third));

        // One whose whole request comes a moment after its connection, as a browser's may, is answered, and so is one
        // whose request comes with it: each takes the place of a slow one, the oldest first.
        using var late = await Open(request, TimeSpan.FromMilliseconds(100));
        Assert.Contains("<h1>", await Heard(late));
        Assert.Equal("", await Heard(slow));
        while (_server.Connections.Open.InAll > 1)
            await Task.Delay(10, _patience);
        using var again = await Open(request[..1], TimeSpan.Zero);
        while (_server.Connections.Open.InAll < 2)
            await Task.Delay(10, _patience);
        using var atOnce = await Open(request, TimeSpan.Zero);
        Assert.Contains("<h1>", await Heard(atOnce));
        Assert.Equal("", await Heard(slower));

        // To the full port, less than a whole request, however soon, is closed and keeps nobody out.
        while (_server.Connections.Open.InAll > 1)
            await Task.Delay(10, _patience);
        using var filling = await Open(request[..1], TimeSpan.Zero);
        while (_server.Connections.Open.InAll < 2)
            await Task.Delay(10, _patience);
        var took = System.Diagnostics.Stopwatch.StartNew();
        using var partial = await Open(request[..10], TimeSpan.FromMilliseconds(100));
        Assert.Equal("", await Heard(partial));
        Assert.InRange(took.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));

        // One that sends nothing, as a program would that keeps the waiting room full, leaves no wait there for a
        // browser's request that is on its way: it is not handed to the server until something has come.
        using var silent = new System.Net.Sockets.TcpClient();
        await silent.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
        using var onItsWay = await Open(request, TimeSpan.FromMilliseconds(50));
        Assert.Contains("<h1>", await Heard(onItsWay));
    }

    [Fact]
    public async Task Blank_lines_before_a_request_are_no_whole_request_and_keep_no_place_from_a_browsers()
    {
        var (pages, request) = await WithTwoPagePlaces(Page.Support, "Connection: close\r\n");
        // The web host passes over blank lines before a request and waits for the rest: two that send only those fill
        // the port, and would hold it for as long as a slow request may take, were they taken for whole ones.
        var blank = new List<System.Net.Sockets.TcpClient>();
        for (var i = 0; i < 2; i++)
        {
            var tcp = new System.Net.Sockets.TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
            await tcp.GetStream().WriteAsync("\r\n\r\n\r\n\r\n"u8.ToArray(), _patience);
            blank.Add(tcp);
        }
        try
        {
            while (_server.Connections.Open.InAll < 2)
                await Task.Delay(10, _patience);

            using var browser = new System.Net.Sockets.TcpClient();
            await browser.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
            await browser.GetStream().WriteAsync(request, _patience);
            Assert.Contains("<h1>", await Heard(browser));
        }
        finally
        {
            blank.ForEach(tcp => tcp.Dispose());
        }
    }

    [Fact]
    public async Task Connections_that_ask_for_pages_one_after_another_and_read_no_answer_give_their_place_to_a_whole_request()
    {
        var (pages, request) = await WithTwoPagePlaces(Page.Support, "");
        var batch = Enumerable.Repeat(request, 64).SelectMany(bytes => bytes).ToArray();

        // Each sends request after request for as long as the server reads them, and reads nothing of the answers,
        // until the server no longer takes more: its answers wait for it to read.
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(_patience);
        var hogs = new List<(System.Net.Sockets.TcpClient Tcp, Task Sending)>();
        long sent = 0;
        for (var i = 0; i < 2; i++)
        {
            var tcp = new System.Net.Sockets.TcpClient { ReceiveBufferSize = 4096 };
            await tcp.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
            hogs.Add(
                (
                    tcp,
                    Task.Run(
                        async () =>
                        {
                            while (true)
                            {
                                await tcp.GetStream().WriteAsync(batch, ending.Token);
                                Interlocked.Add(ref sent, batch.Length);
                            }
                        },
                        ending.Token
                    )
                )
            );
        }
        try
        {
            for (var before = -1L; Interlocked.Read(ref sent) != before; )
            {
                before = Interlocked.Read(ref sent);
                await Task.Delay(TimeSpan.FromSeconds(1), _patience);
            }
            Assert.Equal(2, _server.Connections.Open.InAll);

            // A browser's request finds the port full of them, and takes the place of the older.
            using var browser = new System.Net.Sockets.TcpClient();
            await browser.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
            await browser
                .GetStream()
                .WriteAsync(
                    System.Text.Encoding.ASCII.GetBytes(
                        $"GET {Page.Support.Address(pages).PathAndQuery} HTTP/1.1\r\nHost: {pages.Authority}\r\nConnection: close\r\n\r\n"
                    ),
                    _patience
                );
            Assert.Contains("<h1>", await Heard(browser));
        }
        finally
        {
            ending.Cancel();
            foreach (var (tcp, sending) in hogs)
            {
                tcp.Dispose();
                await sending.ContinueWith(_ => { }, TaskScheduler.Default);
            }
        }
    }

    [Fact]
    public async Task Connections_that_send_no_request_or_idle_after_one_are_closed_soon_and_make_room()
    {
        await _server.DisposeAsync();
        var limit = TimeSpan.FromSeconds(1);
        _server = await LocalServer.StartAsync(
            _options with
            {
                RequestTimeLimit = limit,
            },
            _certificate,
            limits: new(InAll: 8, WithoutLogin: 8)
        );
        var pages = _server.PagesAddress;

        // One that never sends a byte, and one that had its page and keeps the connection for another.
        using var silent = new System.Net.Sockets.TcpClient();
        await silent.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
        using var kept = new System.Net.Sockets.TcpClient();
        await kept.ConnectAsync(IPAddress.Loopback, pages.Port, _patience);
        await kept.GetStream()
            .WriteAsync(
                System.Text.Encoding.ASCII.GetBytes(
                    $"GET {Page.Store.Address(pages).PathAndQuery} HTTP/1.1\r\nHost: {pages.Authority}\r\n\r\n"
                ),
                _patience
            );
        Assert.NotEqual(0, await kept.GetStream().ReadAsync(new byte[1], _patience));
        // The silent one waits in the system's queue, where it holds no place, until it has been there a second.
        Assert.Equal((1, 1), _server.Connections.Open);

        var took = System.Diagnostics.Stopwatch.StartNew();
        foreach (var idle in new[] { silent, kept })
        {
            try
            {
                while (await idle.GetStream().ReadAsync(new byte[4096], _patience) > 0) { }
            }
            catch (IOException) { }
        }
        // Within the limit, the second that the silent one waits to be handed over and the web host's once-a-second
        // look at its connections, with room for a busy machine.
        Assert.InRange(took.Elapsed, TimeSpan.Zero, limit * 10);
        while (_server.Connections.Open != (0, 0))
            await Task.Delay(10, _patience);
        using var socket = await Connect(_server.SocketAddress);
        await LogIn(socket);
    }

    [Fact]
    public async Task Connections_that_hold_their_handshake_back_keep_no_other_program_waiting()
    {
        // Long enough that none of those below is closed for its silence while the other program comes in.
        await _server.DisposeAsync();
        _server = await LocalServer.StartAsync(
            _options with
            {
                RequestTimeLimit = TimeSpan.FromSeconds(30),
            },
            _certificate
        );
        var port = _server.SocketAddress.Port;
        var hello = await ClientHello();

        // More of each than there are turns: silent, half a hello, and a whole one whose answer is never read.
        List<System.Net.Sockets.TcpClient> stalled = [];
        foreach (var sent in new[] { [], hello[..(hello.Length / 2)], hello })
        {
            for (var each = 0; each <= HandshakeTurns.AtOnce; each++)
            {
                stalled.Add(new System.Net.Sockets.TcpClient());
                await stalled[^1].ConnectAsync(IPAddress.Loopback, port, _patience);
                await stalled[^1].GetStream().WriteAsync(sent, _patience);
            }
        }
        while (_server.Connections.Open.InAll < stalled.Count)
            await Task.Delay(10, _patience);
        // Time for them to come to their turns; nothing is measured.
        await Task.Delay(TimeSpan.FromMilliseconds(300), _patience);

        using var other = await Connect(_server.SocketAddress);
        await Subscribe(other, GameWire.ServiceType.Bundle);
        Assert.Equal(stalled.Count + 1, _server.Connections.Open.InAll);
        stalled.ForEach(client => client.Dispose());
    }

    [Fact]
    public async Task Only_a_connection_inside_the_process_is_the_games_own_and_those_are_bounded_apart()
    {
        await _server.DisposeAsync();
        _server = await LocalServer.StartAsync(
            _options,
            _certificate,
            limits: new(InAll: 5, WithoutLogin: 3) { OwnAtOnce = 2 }
        );
        using var own = await ConnectInProcess();
        await LogIn(own);
        // Over the port from any loopback address and port, a program can present nothing else.
        using var fromElsewhere = await Connect(
            _server.SocketAddress,
            from: new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0)
        );
        using var fromHere = await Connect(_server.SocketAddress);
        await LogIn(fromElsewhere);
        await LogIn(fromHere);
        Assert.Equal(
            [true, false, false],
            _server.Game.Run(realm => realm.Sessions.Select(session => session.IsOwn).ToList())
        );
        Assert.Equal(((2, 0), 1), (_server.Connections.Open, _server.Connections.OwnOpen));

        // Past their bound the game's own are refused as they dial, and a place given back is taken again.
        using var second = await ConnectInProcess();
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => ConnectInProcess());
        Assert.IsType<IOException>(refused.InnerException?.InnerException ?? refused.InnerException);
        second.Abort();
        while (_server.Connections.OwnOpen == 2)
            await Task.Delay(10, _patience);
        using var third = await ConnectInProcess();
        await Subscribe(third, GameWire.ServiceType.Bundle);
    }

    [Fact]
    public async Task The_games_own_socket_answers_pings_while_its_request_waits_for_the_game()
    {
        // The client gives up on a pong after 2 seconds, as the game's does; the game is busy for 5.
        using var own = await ConnectInProcess(options =>
        {
            options.KeepAliveInterval = TimeSpan.FromSeconds(0.25);
            options.KeepAliveTimeout = TimeSpan.FromSeconds(2);
        });
        Task<(GatewayWire.ServerFrame? Frame, string? Where)> answered = null!;
        _server.Game.Run(_ =>
        {
            answered = Task.Run(async () =>
            {
                var timeSync = new GatewayWire.TimeSyncRequest();
                await Send(own, GameWire.ServiceType.Gateway, (int)GatewayWire.ClientRequestType.TimeSync, timeSync);
                // Read as the client reads, going on where the read goes on: on the server's thread for its own
                // sockets, not the thread pool.
                return (await Receive(own), Thread.CurrentThread.Name);
            });
            Thread.Sleep(TimeSpan.FromSeconds(5));
        });

        var (answer, where) = await answered.WaitAsync(_patience);
        Assert.Equal(GatewayWire.ServerFrame.Types.Kind.Result, answer!.Kind);
        Assert.Equal(WebSocketState.Open, own.State);
        Assert.Equal("Own sockets", where);
    }

    [Fact]
    public async Task Either_end_of_a_connection_inside_the_process_ends_it_for_the_other()
    {
        // The client's going ends the server's end, and its session.
        var going = await ConnectInProcess();
        await LogIn(going);
        going.Abort();
        while (_server.Connections.OwnOpen > 0)
            await Task.Delay(10, _patience);
        Assert.Empty(_server.Game.Run(realm => realm.Sessions.ToList()));

        // A raw stream read to its end once the server stops; what is written after finds it gone.
        var stream = _server.ConnectInProcess();
        var read = stream.ReadAsync(new byte[16], _patience).AsTask();
        await _server.DisposeAsync();
        try
        {
            Assert.Equal(0, await read);
        }
        catch (IOException) { }
        await Assert.ThrowsAnyAsync<IOException>(async () =>
        {
            await stream.WriteAsync(new byte[16], _patience);
            await stream.WriteAsync(new byte[16], _patience);
        });
        await stream.DisposeAsync();
        Assert.Throws<IOException>(() => _server.ConnectInProcess());
        _server = await LocalServer.StartAsync(_options, _certificate);
    }

    /// <summary>The first record of a client's handshake, as a listener of the test's own receives it.</summary>
    private static async Task<byte[]> ClientHello()
    {
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = new System.Net.Sockets.TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        using var tls = new System.Net.Security.SslStream(client.GetStream(), false, (_, _, _, _) => true);
        _ = tls.AuthenticateAsClientAsync("127.0.0.1");
        using var accepted = await listener.AcceptTcpClientAsync();
        var header = new byte[5];
        await accepted.GetStream().ReadExactlyAsync(header);
        var record = new byte[header.Length + (header[3] << 8 | header[4])];
        header.CopyTo(record, 0);
        await accepted.GetStream().ReadExactlyAsync(record.AsMemory(header.Length));
        return record;
    }

    [Fact]
    public async Task Each_way_a_connection_ends_gives_its_place_back_once()
    {
        await _server.DisposeAsync();
        _server = await LocalServer.StartAsync(_options, _certificate, limits: new(InAll: 5, WithoutLogin: 3));
        var address = _server.SocketAddress;
        var garbage = "\0 neither a handshake nor a request\r\n\r\n"u8.ToArray();

        // Garbage for a handshake, on both ports, which the server closes; and a reset before a byte.
        foreach (var port in new[] { address.Port, _server.PagesAddress.Port })
        {
            using var tcp = new System.Net.Sockets.TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, port, _patience);
            await tcp.GetStream().WriteAsync(garbage, _patience);
            try
            {
                while (await tcp.GetStream().ReadAsync(new byte[256], _patience) > 0) { }
            }
            catch (IOException) { }
        }
        await Emptied();
        using (var reset = new System.Net.Sockets.TcpClient())
        {
            await reset.ConnectAsync(IPAddress.Loopback, address.Port, _patience);
            while (_server.Connections.Open.InAll == 0)
                await Task.Delay(10, _patience);
            reset.Client.LingerState = new System.Net.Sockets.LingerOption(true, 0);
        }
        await Emptied();

        // Reset halfway through the upgrade, after the handshake.
        using (var halfway = new System.Net.Sockets.TcpClient())
        {
            await halfway.ConnectAsync(IPAddress.Loopback, address.Port, _patience);
            using var tls = new System.Net.Security.SslStream(halfway.GetStream(), false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync("127.0.0.1");
            await tls.WriteAsync(
                "GET /?version=1000000 HTTP/1.1\r\nHost: 127.0.0.1\r\nUpgrade: websocket\r\n"u8.ToArray(),
                _patience
            );
            await tls.FlushAsync(_patience);
            halfway.Client.LingerState = new System.Net.Sockets.LingerOption(true, 0);
        }
        await Emptied();

        // Logged in twice, and gone; logged in, out, and gone.
        var twice = await Connect(address);
        await LogIn(twice);
        await LogIn(twice);
        twice.Abort();
        await Emptied();
        var outAgain = await Connect(address);
        await LogIn(outAgain);
        Assert.Equal((1, 0), _server.Connections.Open);
        await Send(
            outAgain,
            GameWire.ServiceType.Auth,
            (int)AuthWire.ClientRequestType.DeviceLogout,
            new AuthWire.DeviceLogoutRequest()
        );
        Assert.Equal(GatewayWire.ServerFrame.Types.Kind.Result, (await Receive(outAgain))!.Kind);
        Assert.Equal((1, 1), _server.Connections.Open);
        await outAgain.CloseAsync(WebSocketCloseStatus.NormalClosure, null, _patience);
        await Emptied();

        // Not one place lost, nor one too many given back.
        using var first = await Connect(address);
        using var second = await Connect(address);
        Assert.Equal((2, 2), _server.Connections.Open);

        async Task Emptied()
        {
            while (_server.Connections.Open != (0, 0))
                await Task.Delay(10, _patience);
        }
    }

    [Theory]
    [InlineData(null, null, null, 1024, 512)]
    [InlineData(20_000L, 300, 200, 1024, 512)]
    [InlineData(1024L, null, null, 368, 184)]
    [InlineData(512L, null, null, 112, 56)]
    [InlineData((long)ConnectionLimits.LeastDescriptors, null, null, 8, 4)]
    [InlineData(64L, null, null, 8, 4)]
    // However many assemblies are loaded by then, up to all that the game plays with, the same is kept for them.
    [InlineData(1024L, 140, 122, 371, 185)]
    [InlineData(1024L, 212, 194, 371, 185)]
    // More of them, or other descriptors that the process was started with, and more is kept.
    [InlineData(1024L, 300, 282, 350, 175)]
    [InlineData(1024L, 218, 122, 332, 166)]
    public void The_bounds_leave_most_descriptors_to_the_game(
        long? descriptors,
        int? held,
        int? assemblies,
        int inAll,
        int withoutLogin
    )
    {
        var limits = ConnectionLimits.Within(descriptors, held is { } all ? new(all, assemblies!.Value) : null);
        Assert.Equal((inAll, withoutLogin), (limits.InAll, limits.WithoutLogin));
    }

    [Fact]
    public void What_the_process_holds_is_counted_with_its_assemblies_apart()
    {
        var before = HeldDescriptors.Now()!.Value;
        // Each assembly twice, and a test run holds more than that.
        Assert.InRange(before.Assemblies, 2 * 4, before.InAll - 3);
        var files = Enumerable.Range(0, 100).Select(_ => File.OpenRead(CertificatePath)).ToList();
        try
        {
            // Tests in other classes may open and close a few meanwhile.
            var opened = HeldDescriptors.Now()!.Value;
            Assert.InRange(opened.InAll - before.InAll, 90, 110);
            Assert.InRange(opened.Assemblies, before.Assemblies, before.Assemblies + 10);
        }
        finally
        {
            files.ForEach(file => file.Dispose());
        }
    }

    [Fact]
    public void The_certificate_is_made_once_for_its_owner_and_replaced_if_damaged()
    {
        Assert.Equal(_certificate.RawData, LocalCertificate.LoadOrCreate(CertificatePath).RawData);

        File.WriteAllText(CertificatePath, "rubbish");
        Assert.True(LocalCertificate.LoadOrCreate(CertificatePath).HasPrivateKey);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(CertificatePath));
    }

    private async Task LogIn(WebSocket socket)
    {
        var register = new AuthWire.RegisterAnonymousRequest { TermsAccepted = true };
        await Send(socket, GameWire.ServiceType.Auth, (int)AuthWire.ClientRequestType.RegisterAnonymous, register);
        Assert.Equal(GatewayWire.ServerFrame.Types.Kind.Result, (await Receive(socket))!.Kind);
    }

    private async Task<ClientWebSocket> Connect(Uri address, IPEndPoint? from = null)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(
            new Uri(address, "?version=1000000"),
            from is null
                ? _http
                : Via(
                    async (context, cancel) =>
                    {
                        var tcp = new System.Net.Sockets.Socket(
                            System.Net.Sockets.SocketType.Stream,
                            System.Net.Sockets.ProtocolType.Tcp
                        );
                        tcp.Bind(from);
                        await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                        return new System.Net.Sockets.NetworkStream(tcp, ownsSocket: true);
                    }
                ),
            _patience
        );
        return socket;
    }

    /// <summary>As the game's own client connects to its server: inside the process.</summary>
    private async Task<ClientWebSocket> ConnectInProcess(Action<ClientWebSocketOptions>? configure = null)
    {
        var socket = new ClientWebSocket();
        configure?.Invoke(socket.Options);
        await socket.ConnectAsync(
            new Uri(_server.SocketAddress, "?version=1000000"),
            Via((_, _) => ValueTask.FromResult(_server.ConnectInProcess())),
            _patience
        );
        return socket;
    }

    private HttpMessageInvoker Via(Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> connect)
    {
        var handler = new SocketsHttpHandler { UseProxy = false, ConnectCallback = connect };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, presented, _, _) =>
            _certificate.RawData.SequenceEqual(presented!.GetRawCertData());
        return new HttpMessageInvoker(handler);
    }

    private async Task Send(WebSocket socket, GameWire.ServiceType service, int kind, IMessage request)
    {
        var bytes = new GatewayWire.ClientFrame
        {
            ServiceType = (int)service,
            KindId = kind,
            Payload = request.ToByteString(),
        }.ToByteArray();
        await socket.SendAsync(bytes, WebSocketMessageType.Binary, true, _patience);
    }

    /// <summary>Subscribes to a service's model 1, and returns what is pushed ahead of the result.</summary>
    private async Task<Wire.ServerModel> Subscribe(WebSocket socket, GameWire.ServiceType service)
    {
        var request = new GatewayWire.SubscribeModelRequest
        {
            Subscriptions =
            {
                new GatewayWire.ModelSubscription { Service = (int)service, Model = 1 },
            },
        };
        var bytes = new GatewayWire.ClientFrame
        {
            ServiceType = 1,
            KindId = 1,
            Payload = request.ToByteString(),
        }.ToByteArray();

        // In two pieces, as a network may deliver it.
        await socket.SendAsync(bytes[..3], WebSocketMessageType.Binary, false, _patience);
        await socket.SendAsync(bytes[3..], WebSocketMessageType.Binary, true, _patience);

        var model = Wire.ServerModel.Parser.ParseFrom((await Receive(socket))!.Payload);
        Assert.Equal(GatewayWire.ServerFrame.Types.Kind.Result, (await Receive(socket))!.Kind);
        return model;
    }

    /// <summary>The next frame, or null if the server has closed the socket.</summary>
    private async Task<GatewayWire.ServerFrame?> Receive(WebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        var length = 0;
        WebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(new ArraySegment<byte>(buffer)[length..], _patience);
            length += part.Count;
        } while (!part.EndOfMessage);
        return part.MessageType == WebSocketMessageType.Close
            ? null
            : GatewayWire.ServerFrame.Parser.ParseFrom(buffer, 0, length);
    }
}
