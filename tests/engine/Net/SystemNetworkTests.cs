/*
 * Runs the real network against a LoopbackServer, or a plain listener, in the same process. The
 * server side works on background tasks in real time, while what sockets report reaches the test
 * as the stage is stepped, so the tests wait through StepUntil. Most tests pick or write an answer
 * for the server, open a SocketRecord or a download, wait for an end and compare the whole story.
 * The limits are short, so that silence ends a test within seconds.
 */
using System.Net.WebSockets;

namespace Brask.Engine.Tests.Net;

public sealed class SystemNetworkTests : IDisposable
{
    /// <summary>
    /// Ten pings fit into one silence limit, so a server that answers them keeps the socket open
    /// with room to spare.
    /// </summary>
    private static readonly SocketSettings Impatient = new()
    {
        PingInterval = TimeSpan.FromSeconds(0.2),
        SilenceLimit = TimeSpan.FromSeconds(2),
        MaxMessageBytes = 100_000,
    };

    /// <summary>
    /// The server's side of each case, by the name the theories use. Without a receive in progress
    /// a WebSocket answers no pings, which is all that "no pongs" needs. "flood" sends one byte
    /// more than MaxMessageBytes allows, and "long body" announces 11 bytes where a download may
    /// have 10.
    /// </summary>
    private static readonly Dictionary<string, Func<LoopbackServer, Task>> Answers = new()
    {
        ["maintenance"] = server => server.Write("HTTP/1.1 503 No\r\nContent-Length: 0\r\n\r\n"),
        ["garbage"] = server => server.Write("what?\r\n\r\n"),
        ["no answer"] = _ => Task.CompletedTask,
        ["no pongs"] = server => server.Upgrade(),
        ["cut"] = server => server.Upgrade().ContinueWith(_ => server.Cut()),
        ["goodbye"] = async server =>
            await (await server.Upgrade()).CloseAsync((WebSocketCloseStatus)4001, "bye", default),
        ["flood"] = async server =>
            await (await server.Upgrade()).SendAsync(new byte[100_001], WebSocketMessageType.Binary, true, default),
        ["short body"] = server =>
            server.Write("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nabc").ContinueWith(_ => server.Cut()),
        ["stalled body"] = server => server.Write("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nabc"),
        ["long body"] = server => server.Write("HTTP/1.1 200 OK\r\nContent-Length: 11\r\n\r\n0123456789a"),
    };

    private readonly Stage _stage = new();
    /// <summary>
    /// Pins the certificate that every LoopbackServer presents, which is self-signed and would be
    /// refused otherwise.
    /// </summary>
    private readonly SystemNetwork _network = new(LoopbackServer.Certificate)
    {
        DownloadSilenceLimit = TimeSpan.FromSeconds(2),
        MaxDownloadBytes = 10,
    };

    public void Dispose()
    {
        _network.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void MessagesArriveWholeAndInOrderAndPongsKeepAQuietSocketOpen()
    {
        using var server = new LoopbackServer(Echo);
        var record = new SocketRecord(_network.CreateSocket(server.Address("wss"), Impatient));
        StepUntil(() => record.Socket.State == SocketState.Open);
        // 2 s × 1.3 = 2.6 s without a message, longer than the silence limit: only the pongs can
        // have kept the socket open.
        Thread.Sleep(Impatient.SilenceLimit * 1.3);

        // A single byte, a message far larger than the server's buffer but below the limit of
        // 100,000, an empty one, and a last one to show that the order holds.
        byte[][] sent =
        [
            [1],
            [.. Enumerable.Range(0, 90_000).Select(index => (byte)index)],
            [],
            [2],
        ];
        Array.ForEach(sent, record.Socket.Send);
        StepUntil(() => record.Messages.Count == sent.Length);
        record.Socket.Close();
        Assert.Equal(SocketState.Closing, record.Socket.State);
        StepUntil(() => record.Socket.State == SocketState.Closed);

        // The text message with which Echo begins is not among them: only binary messages are
        // reported.
        Assert.Equal(sent, record.Messages);
        Assert.Equal("opened, closed 1000", record.Story);
    }

    [Fact]
    public void AMessageWrittenAgainForEachSendingIsHeldUntilItHasGoneOut()
    {
        using var server = new LoopbackServer(Echo);
        var record = new SocketRecord(_network.CreateSocket(server.Address("wss"), Impatient));
        var message = new OutgoingMessage();
        message.Write(1)[0] = 7;

        // A socket that is not open drops it, and holds nothing.
        record.Socket.Send(message);
        Assert.False(message.IsHeld);
        StepUntil(() => record.Socket.State == SocketState.Open);

        for (byte round = 1; round <= 3; round++)
        {
            // The buffer may be written again only once the last sending has let go of it;
            // otherwise a later round could change bytes still on their way out.
            StepUntil(() => !message.IsHeld);
            // Each round replaces the content with as many bytes as its number, so round 2 sends
            // [2, 2] and nothing of the 7 written first.
            message.Write(round).Fill(round);
            record.Socket.Send(message);
        }
        StepUntil(() => record.Messages.Count == 3);

        Assert.Equal(
            [
                [1],
                [2, 2],
                [3, 3, 3],
            ],
            record.Messages
        );
        record.Socket.Close();
        StepUntil(() => record.Socket.State == SocketState.Closed);
    }

    [Theory]
    [InlineData("maintenance", "failed 503")]
    [InlineData("garbage", "failed")]
    [InlineData("no answer", "failed")]
    [InlineData("no pongs", "opened, failed")]
    [InlineData("cut", "opened, failed")]
    [InlineData("goodbye", "opened, closed 4001 bye")]
    [InlineData("flood", "opened, failed")]
    public void ASocketEndsOnceWhateverTheServerDoes(string answer, string story)
    {
        // "maintenance" is the only case with a status to tell. A socket that was never upgraded
        // reports no "opened", and one whose server says goodbye passes on its code and reason.
        using var server = new LoopbackServer(Answers[answer]);
        var record = new SocketRecord(_network.CreateSocket(server.Address("wss"), Impatient));
        StepUntil(() => record.Socket.State == SocketState.Closed);

        Assert.Equal(story, record.Story);
        Assert.Empty(record.Messages);
    }

    [Fact]
    public void ASocketToAServerInThisProcessBeginsItsHandshakeOnceThatServerHasStarted()
    {
        // Its port takes connections at once, but it answers only once started, later than a handshake may wait.
        var started = new TaskCompletionSource();
        using var server = new LoopbackServer(async server =>
        {
            await started.Task;
            await Echo(server);
        });
        using var network = new SystemNetwork(LoopbackServer.Certificate, serverStarted: started.Task);
        var record = new SocketRecord(network.CreateSocket(server.Address("wss"), Impatient));
        // 2 s × 1.5 = 3 s, past the limit: were the handshake already being timed, the step below
        // would report a failure.
        Thread.Sleep(Impatient.SilenceLimit * 1.5);
        _stage.Step(0);
        Assert.Equal(SocketState.Connecting, record.Socket.State);

        started.SetResult();
        StepUntil(() => record.Socket.State == SocketState.Open);
        record.Socket.Close();
        StepUntil(() => record.Socket.State == SocketState.Closed);

        Assert.Equal("opened, closed 1000", record.Story);
    }

    [Theory]
    [InlineData("no answer", SocketState.Connecting, "closed 1000")]
    [InlineData("no pongs", SocketState.Open, "opened, closed 1000")]
    public void ClosingNeedsNoHelpFromTheServer(string answer, SocketState closeWhen, string story)
    {
        using var server = new LoopbackServer(Answers[answer]);
        // With an hour of patience the silence limit cannot end the socket, so only Close can
        // bring it to Closed before StepUntil gives up.
        var patient = new SocketSettings { SilenceLimit = TimeSpan.FromHours(1) };
        var record = new SocketRecord(_network.CreateSocket(server.Address("wss"), patient));
        // A socket is connecting as soon as it is opened, so the first case closes it in
        // mid-handshake and its story has no "opened".
        StepUntil(() => record.Socket.State == closeWhen);
        record.Socket.Close();
        StepUntil(() => record.Socket.State == SocketState.Closed);

        Assert.Equal(story, record.Story);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACertificateThatIsNeitherPinnedNorTrustedIsRefused(bool pinsAnother)
    {
        using var server = new LoopbackServer(Echo);
        // Either a new certificate with the same name but another key, or no pin, which leaves the
        // self-signed one to the usual checks.
        using var network = new SystemNetwork(pinsAnother ? LoopbackServer.MakeCertificate() : null);
        var record = new SocketRecord(network.CreateSocket(server.Address("wss"), new SocketSettings()));
        StepUntil(() => record.Events.Count > 0);

        Assert.Equal("failed", record.Story);
    }

    [Fact]
    public async Task ADownloadReportsItsProgressAndGivesItsContentOnlyWhenWhole()
    {
        using var server = new LoopbackServer(server => server.Write("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\na"));
        using var download = _network.Fetch(server.Address("https"));
        StepUntil(() => download.Progress > 0);
        // One byte of the announced four is 0.25, and the content stays null until the rest has
        // come.
        Assert.Equal((0.25f, null), (download.Progress, download.Content));

        await server.Write("bcd");
        // Waits without stepping the stage: a download gets done without it.
        Assert.True(SpinWait.SpinUntil(() => download.IsDone, TimeSpan.FromSeconds(20)));
        Assert.Equal("abcd"u8.ToArray(), download.Content);
    }

    [Theory]
    [InlineData("maintenance")]
    [InlineData("short body")]
    [InlineData("stalled body")]
    [InlineData("long body")]
    public void ABadAnswerFailsADownload(string answer)
    {
        // A refusal by status, a body cut off after 3 of 9 bytes, one that stalls there until the
        // silence limit of 2 s, and one longer than allowed.
        using var server = new LoopbackServer(Answers[answer]);
        using var download = _network.Fetch(server.Address("https"));
        StepUntil(() => download.IsDone);

        Assert.NotNull(download.Error);
        Assert.Null(download.Content);
    }

    private static async Task Echo(LoopbackServer server)
    {
        var socket = await server.Upgrade();
        // Greets the client with a text message, which it has to pass over without failing.
        await socket.SendAsync("not binary"u8.ToArray(), WebSocketMessageType.Text, true, default);
        var buffer = new byte[1000];
        // A message larger than the buffer comes in parts: 90,000 bytes take at least 90. Passing
        // on each part's EndOfMessage makes them one message again at the client. The client's
        // close frame is not binary and ends the loop.
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Binary } part)
        {
            await socket.SendAsync(buffer[..part.Count], part.MessageType, part.EndOfMessage, default);
        }
        // Answers the client's close, which completes the closing handshake.
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }

    [Fact]
    public async Task OnlyTheInProcessServersOwnAddressIsDialledInProcessAndARefusalFailsTheDownload()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        // The in-process server is given the next port number, while its dial connects to the
        // listener's real port. Both kinds of request therefore arrive at the same listener, and
        // only the count tells them apart.
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        var (dialled, refuse) = (0, false);
        // Any stream will do for the test: here a connection of its own to the same listener.
        var inProcess = new InProcessServer(
            new Uri($"wss://127.0.0.1:{port + 1}/"),
            () =>
            {
                dialled++;
                if (refuse)
                    throw new IOException("refused");
                var client = new System.Net.Sockets.TcpClient();
                client.Connect(System.Net.IPAddress.Loopback, port);
                return client.GetStream();
            }
        );
        using var network = new SystemNetwork(inProcess: inProcess);

        // The first address has the in-process server's host and port, though another scheme, and
        // goes through the dial; the second differs in its port and is connected to as usual.
        foreach (var address in new[] { $"http://127.0.0.1:{port + 1}/file", $"http://127.0.0.1:{port}/file" })
        {
            using var download = network.Fetch(new Uri(address));
            using var accepted = await listener.AcceptTcpClientAsync();
            await accepted.GetStream().WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());
            StepUntil(() => download.IsDone);
            Assert.Null(download.Error);
        }
        Assert.Equal(1, dialled);

        refuse = true;
        using var refused = network.Fetch(new Uri($"http://127.0.0.1:{port + 1}/other"));
        StepUntil(() => refused.IsDone);
        Assert.NotNull(refused.Error);
        // Counted before the exception is thrown, so the refused attempt makes two.
        Assert.Equal(2, dialled);
    }

    /// <summary>
    /// Steps the stage by no time before each check, so that what has arrived is handled while the
    /// stage's clock stands still. Fails the test if the condition does not hold within 20 real
    /// seconds, so a condition must be cheap and fit to be asked repeatedly.
    /// </summary>
    private void StepUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    _stage.Step(0);
                    return condition();
                },
                TimeSpan.FromSeconds(20)
            )
        );
}
