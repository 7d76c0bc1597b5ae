using System.Net.WebSockets;
using Brask.Server.Hosting;
using Brask.Server.Tests.Support;
using Google.Protobuf;

namespace Brask.Server.Tests.Hosting;

/// <summary>What a connection may send, and how much of it may wait to be carried out, alone and with others.</summary>
public sealed class FrameBoundsTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Long enough for a pump that is not held back to read far past every bound.
    private static readonly TimeSpan WhileHeld = TimeSpan.FromSeconds(1);

    private const int ReadSize = 4096;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    public static TheoryData<bool, int, bool> Sizes =>
        new()
        {
            { false, SocketPump.LargestFrameWithoutLogin, true },
            { false, SocketPump.LargestFrameWithoutLogin + 1, false },
            { true, SocketPump.LargestFrameWithoutLogin + 1, true },
            { true, SocketPump.LargestFrame, true },
            { true, SocketPump.LargestFrame + 1, false },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public async Task A_frame_past_the_bound_ends_the_connection_and_one_within_is_answered(
        bool loggedIn,
        int size,
        bool answered
    )
    {
        var session = loggedIn ? _server.NewPlayer().Session : _server.Game.Connect();
        var socket = new ScriptedSocket(TimeSync(size, frameId: 7), endless: false);

        var pumping = SocketPump.Run(socket, session, new ServerOptions(), shared: new ReadingBudget(2 << 20));
        if (answered)
        {
            await socket.Answered(7).WaitAsync(Patience);
            session.Dispose();
        }
        await pumping.WaitAsync(Patience);

        Assert.Equal(answered, socket.AnswersTo(7));
        Assert.True(session.IsClosed);
    }

    [Fact]
    public async Task A_frame_sent_right_after_a_login_has_the_bound_of_the_login()
    {
        // Both are read before the registration is carried out, which the server is too busy for.
        var session = _server.Game.Connect();
        var register = new GatewayWire.ClientFrame
        {
            FrameId = 1,
            ServiceType = (int)GameWire.ServiceType.Auth,
            KindId = (int)AuthWire.ClientRequestType.RegisterAnonymous,
            Payload = new AuthWire.RegisterAnonymousRequest
            {
                TermsAccepted = true,
                Device = new Wire.Device { Udid = "device-1", Platform = Wire.Platform.AndroidGoogle },
            }.ToByteString(),
        }.ToByteArray();
        var socket = new ScriptedSocket([register, TimeSync(2 * SocketPump.LargestFrameWithoutLogin, frameId: 2)]);
        Task? pumping = null;
        _server.Game.Run(_ =>
        {
            pumping = Task.Run(() => SocketPump.Run(socket, session, new ServerOptions()));
            Assert.True(SpinWait.SpinUntil(() => socket.Delivered > register.Length, Patience));
        });

        await socket.Answered(2).WaitAsync(Patience);
        session.Dispose();
        await pumping!.WaitAsync(Patience);
        Assert.True(socket.AnswersTo(1) && socket.AnswersTo(2));
    }

    public static TheoryData<bool, int> Waiting =>
        new()
        {
            // Before a login, a frame that does not come whole at once waits until what came before it is carried
            // out, since that may be the login that raises its bound.
            { false, 5 * ReadSize },
            { true, SocketPump.LargestFrame / 5 },
        };

    [Theory]
    [MemberData(nameof(Waiting))]
    public async Task A_connection_is_not_read_while_what_it_sent_waits_past_its_bound(bool loggedIn, int size)
    {
        var session = loggedIn ? _server.NewPlayer().Session : _server.Game.Connect();
        var frame = TimeSync(size, frameId: 3);
        var socket = new ScriptedSocket([frame]);
        Task? pumping = null;
        var bound = loggedIn ? SocketPump.MostWaiting(session) : 1;

        var whileHeld = _server.Game.Run(_ =>
        {
            pumping = Task.Run(() => SocketPump.Run(socket, session, new ServerOptions()));
            // However long a busy machine takes to begin, and then a while more in which nothing more may be read.
            SpinWait.SpinUntil(() => socket.Delivered >= bound, Patience);
            Thread.Sleep(WhileHeld);
            return socket.Delivered;
        });
        // Read on once the server carries them out.
        Assert.True(SpinWait.SpinUntil(() => socket.Delivered > 10 * frame.Length, Patience));
        session.Dispose();
        await pumping!.WaitAsync(Patience);

        // The bound, then the frame that crossed it and the first part of the next.
        Assert.InRange(whileHeld, bound, bound + frame.Length + ReadSize);
    }

    [Fact]
    public async Task Other_programs_connections_hold_no_more_than_their_share_and_the_games_own_reads_on()
    {
        var shared = new ReadingBudget(2 * SocketPump.LargestFrameWithoutLogin);
        var frame = TimeSync(SocketPump.LargestFrameWithoutLogin / 4, frameId: 4);
        var others = Enumerable
            .Range(0, 12)
            .Select(_ => (Session: _server.Game.Connect(), Socket: new ScriptedSocket([frame])))
            .ToList();
        // Frames that come whole, which a connection without a login may send many of before the first is carried out.
        var ownFrame = TimeSync(ReadSize / 2, frameId: 5);
        var own = (Session: _server.Game.Connect(isOwn: true), Socket: new ScriptedSocket([ownFrame]));
        List<Task> pumping = [];

        var (othersHeld, ownRead) = _server.Game.Run(_ =>
        {
            foreach (var (session, socket) in others)
                pumping.Add(Task.Run(() => SocketPump.Run(socket, session, new ServerOptions(), shared: shared)));
            SpinWait.SpinUntil(
                () => others.Sum(other => other.Socket.Delivered) >= shared.Total - SocketPump.LargestFrameWithoutLogin,
                Patience
            );
            Thread.Sleep(WhileHeld);
            pumping.Add(Task.Run(() => SocketPump.Run(own.Socket, own.Session, new ServerOptions(), shared: shared)));
            var ownRead = SpinWait.SpinUntil(() => own.Socket.Delivered >= 10 * ownFrame.Length, Patience);
            return (others.Sum(other => other.Socket.Delivered), ownRead);
        });
        foreach (var session in others.Append(own).Select(connection => connection.Session))
            session.Dispose();
        await Task.WhenAll(pumping).WaitAsync(Patience);

        // What they hold, and each one's first part of a frame that waits for its share.
        Assert.InRange(
            othersHeld,
            shared.Total - SocketPump.LargestFrameWithoutLogin,
            shared.Total + others.Count * ReadSize
        );
        Assert.True(ownRead, "the game's own connection read on while the others waited for their share");
        Assert.Equal(0, shared.Held);
    }

    [Fact]
    public async Task A_frame_that_stalls_halfway_ends_its_connection_at_the_request_time_and_gives_back_its_share()
    {
        var time = new ManualTime();
        var options = new ServerOptions { RealTime = time };
        var shared = new ReadingBudget(2 * SocketPump.LargestFrameWithoutLogin);
        // Each sends the first two parts of a frame of the largest size and nothing more, its share held meanwhile.
        var stalled = Enumerable
            .Range(0, 2)
            .Select(_ =>
                (
                    Session: _server.Game.Connect(),
                    Socket: new ScriptedSocket(
                        [TimeSync(SocketPump.LargestFrameWithoutLogin, frameId: 8)],
                        stallAt: 2 * ReadSize
                    )
                )
            )
            .ToList();
        var pumping = stalled
            .Select(each => Task.Run(() => SocketPump.Run(each.Socket, each.Session, options, shared: shared)))
            .ToList();
        Assert.True(SpinWait.SpinUntil(() => shared.Held == shared.Total, Patience));
        var other = (Session: _server.Game.Connect(), Socket: new ScriptedSocket(TimeSync(ReadSize / 2, 9), false));
        pumping.Add(Task.Run(() => SocketPump.Run(other.Socket, other.Session, options, shared: shared)));
        Assert.True(SpinWait.SpinUntil(() => other.Socket.Delivered > 0, Patience));

        time.Advance(options.RequestTimeLimit - TimeSpan.FromMilliseconds(1));
        Assert.False(other.Socket.AnswersTo(9) || stalled.Any(each => each.Session.IsClosed));
        time.Advance(TimeSpan.FromMilliseconds(1));

        await other.Socket.Answered(9).WaitAsync(Patience);
        Assert.True(SpinWait.SpinUntil(() => stalled.All(each => each.Session.IsClosed), Patience));
        other.Session.Dispose();
        await Task.WhenAll(pumping).WaitAsync(Patience);
        Assert.Equal(0, shared.Held);
    }

    [Fact]
    public async Task The_shared_bytes_go_in_the_order_asked_for_and_a_wait_given_up_lets_the_next_in()
    {
        var budget = new ReadingBudget(10);
        await budget.Take(6, CancellationToken.None);
        using var giveUp = new CancellationTokenSource();
        var large = budget.Take(6, giveUp.Token).AsTask();
        var small = budget.Take(1, CancellationToken.None).AsTask();
        Assert.False(large.IsCompleted || small.IsCompleted);

        giveUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => large);
        await small.WaitAsync(Patience);
        Assert.Equal(7, budget.Held);
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => budget.Take(11, CancellationToken.None).AsTask());
    }

    /// <summary>A time sync of exactly this size, most of it in a field that the request does not have.</summary>
    private static byte[] TimeSync(int size, long frameId)
    {
        byte[] Build(int padding)
        {
            var request = new MemoryStream();
            var output = new CodedOutputStream(request);
            output.WriteTag(1000, WireFormat.WireType.LengthDelimited);
            output.WriteBytes(ByteString.CopyFrom(new byte[padding]));
            output.Flush();
            return new GatewayWire.ClientFrame
            {
                FrameId = frameId,
                ServiceType = (int)GameWire.ServiceType.Gateway,
                KindId = (int)GatewayWire.ClientRequestType.TimeSync,
                Payload = ByteString.CopyFrom(request.ToArray()),
            }.ToByteArray();
        }
        var padding = size - 32;
        var frame = Build(padding);
        while (frame.Length != size)
            frame = Build(padding += size - frame.Length);
        return frame;
    }

    /// <summary>
    /// A peer that sends its frames in parts of at most the size that it is asked for, again and again if endless, and
    /// otherwise waits once they are sent, or once it has sent so much of a frame; it notes the answers that come back.
    /// </summary>
    private sealed class ScriptedSocket(IReadOnlyList<byte[]> frames, bool endless = true, int stallAt = int.MaxValue)
        : PeerSocket
    {
        private readonly Lock _lock = new();
        private readonly Dictionary<long, TaskCompletionSource> _answers = [];
        private int _frame;
        private int _at;
        private long _delivered;

        public ScriptedSocket(byte[] frame, bool endless)
            : this([frame], endless) { }

        /// <summary>The bytes that the server has read so far.</summary>
        public long Delivered => Interlocked.Read(ref _delivered);

        public Task Answered(long frameId) => Answer(frameId).Task;

        public bool AnswersTo(long frameId) => Answer(frameId).Task.IsCompleted;

        public override async Task<WebSocketReceiveResult> ReceiveAsync(
            ArraySegment<byte> buffer,
            CancellationToken cancel
        )
        {
            if (_frame == frames.Count && !endless)
                await Task.Delay(Timeout.Infinite, cancel);
            if (_at >= stallAt)
                await Task.Delay(Timeout.Infinite, cancel);
            var frame = frames[_frame % frames.Count];
            var count = Math.Min(Math.Min(buffer.Count, frame.Length - _at), stallAt - _at);
            frame.AsSpan(_at, count).CopyTo(buffer.AsSpan());
            _at += count;
            Interlocked.Add(ref _delivered, count);
            var end = _at == frame.Length;
            if (end)
                (_frame, _at) = (_frame + 1, 0);
            return new WebSocketReceiveResult(count, WebSocketMessageType.Binary, end);
        }

        public override Task SendAsync(
            ArraySegment<byte> buffer,
            WebSocketMessageType type,
            bool endOfMessage,
            CancellationToken cancel
        )
        {
            var frame = GatewayWire.ServerFrame.Parser.ParseFrom(buffer);
            if (frame.Kind == GatewayWire.ServerFrame.Types.Kind.Result)
                Answer(frame.RefFrameId).TrySetResult();
            return Task.CompletedTask;
        }

        private TaskCompletionSource Answer(long frameId)
        {
            lock (_lock)
            {
                if (!_answers.TryGetValue(frameId, out var answer))
                    _answers[frameId] = answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
                return answer;
            }
        }
    }
}
