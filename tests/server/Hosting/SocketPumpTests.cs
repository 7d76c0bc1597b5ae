/*
 * Runs `SocketPump.Run` between a session of a test game and a scripted socket, and checks that
 * stuck or broken sends leave no bytes waiting and that reading goes on while the game is busy.
 * Two tests make sends fail and then look at the session's state and the byte and session counts.
 * The other two hold the game by blocking inside `Game.Run` until the socket reports further
 * reads, then dispose the session so that the pump can end. The scripted sockets record what was
 * asked of them, and once out of frames their receives end only through the cancel token.
 */
using System.Net.WebSockets;
using Brask.Engine;
using Brask.Server.Hosting;
using Google.Protobuf;

namespace Brask.Server.Tests.Hosting;

public sealed class SocketPumpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the counts of sessions and
    /// waiting bytes checked below belong to that test's game alone.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_send_that_makes_no_progress_cuts_the_socket_and_lets_go_of_what_waited()
    {
        var session = _server.Game.Connect();
        var socket = new StuckSocket();
        // The limit is short so that the cut comes well within the 30 s the test allows for the
        // pump to end.
        var options = new ServerOptions { SendTimeLimit = TimeSpan.FromMilliseconds(200) };
        var pumping = SocketPump.Run(socket, session, options);

        var timeSync = new GatewayWire.ClientFrame { ServiceType = 1, KindId = 8 }.ToByteArray();
        for (var sent = 0; sent < 3; sent++)
            session.Receive(timeSync);
        // A pump that hung on the stuck send would fail here with a `TimeoutException` instead of
        // stalling the test run.
        await pumping.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(socket.WasAborted);
        // One send for three frames: the first never finished, and no other was begun behind it or
        // after the cut.
        Assert.Equal(1, socket.SendsStarted);
        Assert.True(session.IsClosed);
        Assert.Equal(0, session.WaitingBytes);
        Assert.Equal(0, _server.Game.Run(realm => realm.Sessions.Count));
    }

    [Fact]
    public async Task A_socket_that_breaks_lets_go_of_what_it_never_sent()
    {
        var session = _server.Game.Connect();
        var timeSync = new GatewayWire.ClientFrame { ServiceType = 1, KindId = 8 }.ToByteArray();
        // The frames are handed over before the pump starts, so that answers can already be
        // waiting when the first send breaks.
        for (var sent = 0; sent < 3; sent++)
            session.Receive(timeSync);
        var socket = new StuckSocket { Breaks = true };

        await SocketPump.Run(socket, session, new ServerOptions()).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(1, socket.SendsStarted);
        Assert.Equal(0, session.WaitingBytes);
        // The game's own total must fall along with the session's, or bytes of a session that is
        // gone would still be counted.
        Assert.Equal(0, _server.Game.WaitingBytes);
    }

    [Fact]
    public async Task The_socket_is_read_on_while_a_request_waits_for_the_server()
    {
        var session = _server.Game.Connect();
        var socket = new OneFrameSocket(new GatewayWire.ClientFrame { ServiceType = 1, KindId = 8 }.ToByteArray());
        using var giveUp = new CancellationTokenSource();
        Task? pumping = null;

        // While the server is busy, the time sync waits; the socket is read again all the same, and a ping would be
        // answered.
        var readOn = _server.Game.Run(_ =>
        {
            // The pump starts on another thread because this callback goes on to block its own
            // until the second read.
            pumping = Task.Run(() => SocketPump.Run(socket, session, new ServerOptions()));
            // On a timeout this gives false rather than throwing, so the game is let go and the
            // assert below reports the failure.
            return socket.ReadAgain.Wait(TimeSpan.FromSeconds(10));
        });
        // The peer never closes, so it is the end of the session that lets the pump finish. This
        // comes before the assert so that it happens even when the read never came.
        session.Dispose();

        Assert.True(readOn);
        await pumping!.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task On_lanes_the_socket_is_read_on_its_own_while_the_frames_read_ahead_are_carried_out()
    {
        using var socketLane = new Lane("Test socket");
        using var requests = new Lane("Test requests");
        var session = _server.Game.Connect(isOwn: true);
        var timeSync = new GatewayWire.ClientFrame { ServiceType = 1, KindId = 8 }.ToByteArray();
        var socket = new FramesSocket(timeSync, count: 40, socketLane, requests);
        Task? pumping = null;

        // The first frame waits for the game while those behind it fill the frames read ahead, and the read waits for
        // room; each frame carried out then makes room, and the read goes on on the socket's lane, not where the frame
        // was carried out.
        var filled = _server.Game.Run(_ =>
        {
            pumping = Task.Run(() =>
                SocketPump.Run(socket, session, new ServerOptions(), lanes: new(socketLane, requests))
            );
            // The 17th receive begins once 16 frames have been returned, all while this callback
            // holds the game.
            return socket.Reads(17).Wait(TimeSpan.FromSeconds(10));
        });
        Assert.True(filled);
        // The game is free again by now, so the remaining 23 receives can come only if the read
        // resumes after the frames ahead of it are carried out.
        Assert.True(socket.Reads(40).Wait(TimeSpan.FromSeconds(30)));
        session.Dispose();
        await pumping!.WaitAsync(TimeSpan.FromSeconds(30));

        // Both flags gather over all receives, so a single read made on the requests lane is
        // enough to fail this.
        Assert.Equal((true, false), (socket.ReadOnTheSocketsLane, socket.ReadWhereCarriedOut));
    }

    /// <summary>A peer that sends one frame, and then nothing until the session ends.</summary>
    private sealed class OneFrameSocket(byte[] frame) : PeerSocket
    {
        private int _receives;

        public ManualResetEventSlim ReadAgain { get; } = new();

        public override async Task<WebSocketReceiveResult> ReceiveAsync(
            ArraySegment<byte> buffer,
            CancellationToken cancel
        )
        {
            if (Interlocked.Increment(ref _receives) == 1)
            {
                frame.CopyTo(buffer.AsSpan());
                return new WebSocketReceiveResult(frame.Length, WebSocketMessageType.Binary, endOfMessage: true);
            }
            ReadAgain.Set();
            await Task.Delay(Timeout.Infinite, cancel);
            throw new InvalidOperationException("A delay without end ended.");
        }
    }

    /// <summary>A peer that sends the same frame as fast as it is read, as often as asked, and then nothing.</summary>
    private sealed class FramesSocket(byte[] frame, int count, Lane socketLane, Lane requests) : PeerSocket
    {
        /// <summary>
        /// There is one event more than there are frames so that the receive's number, counted from
        /// 1, is the index: 40 frames give slots 0 to 40, and slot 0 is never set.
        /// </summary>
        private readonly ManualResetEventSlim[] _reads = Enumerable
            .Range(0, count + 1)
            .Select(_ => new ManualResetEventSlim())
            .ToArray();
        private int _receives;

        public bool ReadOnTheSocketsLane { get; private set; }

        public bool ReadWhereCarriedOut { get; private set; }

        /// <summary>Set once the peer has been asked for that many frames.</summary>
        public ManualResetEventSlim Reads(int frames) => _reads[frames];

        public override async Task<WebSocketReceiveResult> ReceiveAsync(
            ArraySegment<byte> buffer,
            CancellationToken cancel
        )
        {
            // Both lane checks stand before any await, so they run on the thread that called the
            // receive and tell where the pump read from.
            ReadOnTheSocketsLane |= socketLane.IsCurrent;
            ReadWhereCarriedOut |= requests.IsCurrent;
            var receive = Interlocked.Increment(ref _receives);
            if (receive <= count)
            {
                _reads[receive].Set();
                frame.CopyTo(buffer.AsSpan());
                return new WebSocketReceiveResult(frame.Length, WebSocketMessageType.Binary, endOfMessage: true);
            }
            await Task.Delay(Timeout.Infinite, cancel);
            throw new InvalidOperationException("A delay without end ended.");
        }
    }

    /// <summary>A peer that sends nothing and, after its first frame, takes nothing either, or breaks.</summary>
    private sealed class StuckSocket : WebSocket
    {
        /// <summary>Whether its first frame breaks the connection, rather than never leaving.</summary>
        public bool Breaks { get; init; }

        public bool WasAborted { get; private set; }

        public int SendsStarted { get; private set; }

        public override WebSocketCloseStatus? CloseStatus => null;

        public override string? CloseStatusDescription => null;

        public override WebSocketState State => WasAborted ? WebSocketState.Aborted : WebSocketState.Open;

        public override string? SubProtocol => null;

        public override void Abort() => WasAborted = true;

        /// <summary>
        /// Closing hangs until it is cancelled, so a pump that waited for a polite close would get
        /// no further with this peer.
        /// </summary>
        public override Task CloseAsync(WebSocketCloseStatus status, string? description, CancellationToken cancel) =>
            Task.Delay(Timeout.Infinite, cancel);

        public override Task CloseOutputAsync(
            WebSocketCloseStatus status,
            string? description,
            CancellationToken cancel
        ) => Task.Delay(Timeout.Infinite, cancel);

        public override async Task<WebSocketReceiveResult> ReceiveAsync(
            ArraySegment<byte> buffer,
            CancellationToken cancel
        )
        {
            // `Abort` does not end this delay; only the token does, so the pump has to cancel its
            // pending read as well.
            await Task.Delay(Timeout.Infinite, cancel);
            throw new InvalidOperationException("A delay without end ended.");
        }

        public override Task SendAsync(
            ArraySegment<byte> buffer,
            WebSocketMessageType type,
            bool endOfMessage,
            CancellationToken cancel
        )
        {
            // Counted before the outcome is chosen, so a send that breaks or never ends counts
            // too.
            SendsStarted++;
            return Breaks
                ? Task.FromException(new WebSocketException(WebSocketError.ConnectionClosedPrematurely))
                : Task.Delay(Timeout.Infinite, cancel);
        }

        public override void Dispose() { }
    }
}
