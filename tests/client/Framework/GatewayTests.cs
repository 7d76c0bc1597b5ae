using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Generated.Quarrin.Game;
using Generated.Zentu.Services.Gateway;
using Google.Protobuf;

namespace Brask.Client.Tests.Framework;

public class GatewayTests : FrameworkTest
{
    [Theory]
    [InlineData(RequestOrigin.User)]
    [InlineData(RequestOrigin.System)]
    public void A_request_that_has_ended_leaves_no_wait_on_the_timer(RequestOrigin origin)
    {
        Gateway.CancelAllRunningRequests();
        var waits = App.PromiseTimer.Count;

        // Offline, a request that gets its token fails at once; one that waits for a token is ended here.
        var request = Gateway.SendRequest(ServiceType.Character, 1, ByteString.Empty, origin, RequestAuth.NotRequired);
        if (request.IsPending)
        {
            request.Reject(new OfflineException());
        }
        Stage.StepFor(0.1f);

        Assert.Equal(waits, App.PromiseTimer.Count);
        Stage.StepFor(10);
        Assert.IsType<OfflineException>(request.Failure);
    }

    [Fact]
    public void A_request_without_a_token_is_never_sent_and_ends_by_its_time_out()
    {
        List<Exception> unhandled = [];
        Action<Exception> report = unhandled.Add;
        Promise.Unhandled += report;
        try
        {
            // There is no connection: a request that gets its token goes out, finds it down and fails at once. The
            // limiters live for the run, so however many tokens and places earlier requests have left, the last of
            // thirty are turned away.
            var requests = Enumerable
                .Range(0, 30)
                .Select(_ =>
                    Gateway.SendRequest(
                        ServiceType.Character,
                        1,
                        ByteString.Empty,
                        RequestOrigin.User,
                        RequestAuth.NotRequired
                    )
                )
                .ToList();
            var offline = requests.Count(request => request.Failure is OfflineException);
            var refused = unhandled.Count(failure => failure is RateLimitedException);
            Assert.InRange(refused, 10, 30 - offline);
            Assert.All(requests.Skip(offline), request => Assert.True(request.IsPending));

            // Those still queued for a token when the connection goes are dropped by the limiter, and wait on.
            Gateway.CancelAllRunningRequests();
            Assert.Equal(
                30 - offline - refused,
                unhandled.Count(failure => failure is RequestCanceledByClientException)
            );
            Assert.All(requests.Skip(offline), request => Assert.True(request.IsPending));

            Stage.StepFor(9.9f);
            Assert.All(requests.Skip(offline), request => Assert.True(request.IsPending));
            Stage.StepFor(0.2f);
            Assert.All(requests.Skip(offline), request => Assert.IsType<TimeoutException>(request.Failure));
        }
        finally
        {
            Promise.Unhandled -= report;
        }
    }

    [Fact]
    public void A_repeated_request_sends_the_same_message_without_garbage_and_ends_as_any_request_does()
    {
        var network = new ServerInHand();
        Host.Network = network;
        var answers = new List<ByteString>(4);
        var ended = 0;
        Action onEnd = () => ended++;
        Gateway.OnEndRequest += onEnd;
        Websocket.Connect();
        try
        {
            Stage.Step(0.1f);
            Assert.Equal(Websocket.NetworkStatus.Connected, Websocket.Status);
            var request = Gateway.TimeSyncRequest(answers.Add);
            var answer = new TimeSyncResult
            {
                ServerTime = new() { UnixDateTime = 1_700_000_000_000_000_000 },
            }.ToByteString();

            // The first sending and its answer make what is made once, such as the place for it among the requests.
            Assert.True(request.TrySend());
            Assert.False(request.TrySend());
            network.Socket!.Answer(network.LastFrame.FrameId, answer);
            Stage.Step(0.1f);
            Assert.Equal([answer], answers);

            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(request.TrySend());
            Stage.StepFor(1);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            var frame = network.LastFrame;
            Assert.Equal(
                (2, (int)ServiceType.Gateway, (int)ClientRequestType.TimeSync),
                (network.Sent, frame.ServiceType, frame.KindId)
            );
            Assert.Equal(new TimeSyncRequest().ToByteString(), frame.Payload);
            Assert.True(request.IsPending);

            // Unanswered, it times out ten seconds after it was sent, and a late answer goes nowhere.
            Stage.StepFor(8.9f);
            Assert.True(request.IsPending);
            Stage.StepFor(0.2f);
            Assert.False(request.IsPending);
            var timedOut =
                $"request Gateway.{(int)ClientRequestType.TimeSync} (System) failed w/ {new TimeoutException().Message}";
            Assert.Contains(Logged, line => line.Contains(timedOut, StringComparison.Ordinal));
            network.Socket.Answer(frame.FrameId, answer);
            Stage.Step(0.1f);
            Assert.Equal((1, 2), (answers.Count, ended));

            // The loss of the connection cancels it, as it does every other request.
            Assert.True(request.TrySend());
            Gateway.CancelAllRunningRequests();
            Assert.Equal((false, 3), (request.IsPending, ended));
        }
        finally
        {
            Gateway.OnEndRequest -= onEnd;
            Websocket.Disconnect();
            Stage.Step(0.1f);
        }
    }

    [Fact]
    public void A_repeated_request_goes_on_over_a_new_connection_while_the_old_one_still_holds_its_last_message()
    {
        var network = new ServerInHand();
        Host.Network = network;
        var answers = new List<ByteString>(1);
        Websocket.Connect();
        try
        {
            Stage.Step(0.1f);
            var request = Gateway.TimeSyncRequest(answers.Add);
            var old = network.Socket!;
            old.Holds = true;
            Assert.True(request.TrySend());
            var lost = old.Held!.Bytes.ToArray();

            // The connection goes while its sending thread still has the message, and a new one opens.
            Websocket.Reconnect();
            Stage.StepFor(2);
            Assert.NotSame(old, network.Socket);
            Assert.Equal(Websocket.NetworkStatus.Connected, Websocket.Status);

            Assert.True(request.TrySend());
            network.Socket!.Answer(network.LastFrame.FrameId, ByteString.Empty);
            Stage.Step(0.1f);
            Assert.Equal([ByteString.Empty], answers);
            Assert.True(old.Held.IsHeld);
            Assert.Equal(lost, old.Held.Bytes.ToArray());
        }
        finally
        {
            Websocket.Disconnect();
            Stage.Step(0.1f);
        }
    }

    [Fact]
    public void What_the_game_cancels_or_finds_offline_as_it_reconnects_after_a_refusal_is_no_error_but_what_a_lost_connection_does_is()
    {
        var network = new ServerInHand();
        Host.Network = network;
        Websocket.Connect();
        try
        {
            Stage.Step(0.1f);
            var refused = Send();
            var refusedFrame = network.LastFrame.FrameId;
            var running = Send();

            // The refusal makes the client reconnect, which cancels the other request as the game closes its socket.
            network.Socket!.Refuse(refusedFrame, ErrorWire.Code.Unauthenticated);
            Stage.Step(0.1f);
            Assert.IsType<BackendException>(refused.Failure);
            Assert.Contains(
                Logged,
                line => line.EndsWith($"failed w/ {refused.Failure.Message}", StringComparison.Ordinal)
            );
            Assert.IsType<RequestCanceledByClientException>(running.Failure);
            Assert.DoesNotContain(Logged, line => line.Contains(running.Failure.Message, StringComparison.Ordinal));

            // One that goes out while the game's own reconnect has the socket closed, as the log's upload may, finds
            // it offline by the game's doing: no error either.
            var whileReconnecting = SendOffline();
            Assert.DoesNotContain(
                Logged,
                line => line.Contains(whileReconnecting.Failure!.Message, StringComparison.Ordinal)
            );
            Stage.StepFor(2);
            Assert.Equal(Websocket.NetworkStatus.Connected, Websocket.Status);

            // A connection that the game loses fails what ran on it: an error.
            var earlier = Logged.Count;
            var lost = Send();
            network.Socket.Drop();
            Stage.Step(0.1f);
            Assert.IsType<RequestCanceledByClientException>(lost.Failure);
            Assert.Equal(
                [$"failed w/ {lost.Failure.Message}"],
                Logged
                    .Skip(earlier)
                    .Where(line => line.Contains(" failed w/ ", StringComparison.Ordinal))
                    .Select(line => line[line.IndexOf("failed w/ ", StringComparison.Ordinal)..])
            );
        }
        finally
        {
            Websocket.Disconnect();
            Stage.Step(0.1f);
        }

        // Without a connection, one gets its token and fails at once.
        Promise<ByteString> SendOffline()
        {
            var request = Gateway.SendRequest(
                ServiceType.Character,
                1,
                ByteString.Empty,
                RequestOrigin.System,
                RequestAuth.NotRequired
            );
            Assert.IsType<OfflineException>(request.Failure);
            return request;
        }

        // Each is sent at once: the system's limiter has a token for each of the few that these tests send.
        Promise<ByteString> Send()
        {
            var sent = network.Sent;
            var request = Gateway.SendRequest(
                ServiceType.Character,
                1,
                ByteString.Empty,
                RequestOrigin.System,
                RequestAuth.NotRequired
            );
            Assert.Equal(sent + 1, network.Sent);
            return request;
        }
    }

    [Theory]
    [InlineData(300, 150)] // the answer took half the round trip to come back
    [InlineData(10_000, 5_000)]
    [InlineData(10_001, null)] // longer than a request may take: the device's clock jumped under it
    [InlineData(86_400_000, null)] // the machine slept a day
    [InlineData(-1, null)] // the device's clock was set back
    public void A_clock_sync_adds_half_the_round_trip_unless_the_devices_clock_jumped_under_it(
        int roundTripMs,
        int? aheadMs
    )
    {
        var sent = new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);
        var received = sent.AddMilliseconds(roundTripMs);
        var server = received.AddHours(2);

        var difference = TimeSyncer.Difference(server, sent, received);

        Assert.Equal(aheadMs is { } ms ? TimeSpan.FromHours(2) + TimeSpan.FromMilliseconds(ms) : null, difference);
    }

    /// <summary>A server that the test answers for, whose socket keeps only the last message that it was sent.</summary>
    private sealed class ServerInHand : INetwork
    {
        public Socket? Socket { get; private set; }

        public bool IsReachable => true;

        public int Sent => Socket!.Sent;

        public GatewayWire.ClientFrame LastFrame => GatewayWire.ClientFrame.Parser.ParseFrom(Socket!.Last);

        public MessageSocket CreateSocket(Uri address, SocketSettings settings) => Socket = new(address, settings);

        public Download Fetch(Uri address) => throw new NotSupportedException();
    }

    private sealed class Socket(Uri address, SocketSettings settings) : MessageSocket(address, settings)
    {
        private readonly byte[] _last = new byte[256];
        private int _length;

        public int Sent { get; private set; }

        /// <summary>Whether it keeps what it is sent, as a socket does whose connection went before it was out.</summary>
        public bool Holds { get; set; }

        public OutgoingMessage? Held { get; private set; }

        public ReadOnlySpan<byte> Last => _last.AsSpan(0, _length);

        public void Answer(long frameId, ByteString payload) =>
            ReportMessage(
                new GatewayWire.ServerFrame
                {
                    Kind = GatewayWire.ServerFrame.Types.Kind.Result,
                    RefFrameId = frameId,
                    Payload = payload,
                }.ToByteArray()
            );

        public void Refuse(long frameId, ErrorWire.Code code) =>
            ReportMessage(
                new GatewayWire.ServerFrame
                {
                    Kind = GatewayWire.ServerFrame.Types.Kind.Error,
                    RefFrameId = frameId,
                    Payload = new ErrorWire.Error { Code = code }.ToByteString(),
                }.ToByteArray()
            );

        /// <summary>The connection goes, as when the server or the network ends it.</summary>
        public void Drop() => ReportClosed(1006, "lost");

        protected override void BeginConnect() => ReportOpened();

        protected override void Transmit(byte[] message)
        {
            message.CopyTo(_last, 0);
            (_length, Sent) = (message.Length, Sent + 1);
        }

        protected override void Transmit(OutgoingMessage message)
        {
            message.Bytes.Span.CopyTo(_last);
            (_length, Sent) = (message.Bytes.Length, Sent + 1);
            if (Holds)
            {
                Held = message;
                return;
            }
            GiveBack(message);
        }

        protected override void BeginClose() => ReportClosed(NormalClosure, "");
    }
}
