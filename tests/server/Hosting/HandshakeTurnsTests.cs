using System.IO.Pipelines;
using Brask.Server.Hosting;
using Brask.Server.Tests.Support;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Tests.Hosting;

public sealed class HandshakeTurnsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // A record's header says how long it is: this one is whole, and the half says more than it brings.
    private static readonly byte[] Hello = [22, 3, 1, 0, 4, 1, 2, 3, 4];
    private static readonly byte[] HalfAHello = [22, 3, 1, 1, 0, 1, 2, 3, 4];

    [Fact]
    public async Task Other_programs_take_turns_through_the_handshake_and_the_games_own_passes_at_once()
    {
        var turns = new HandshakeTurns(TimeSpan.FromMinutes(1), TimeProvider.System, Timeout.InfiniteTimeSpan);

        // Handshakes under way hold every turn.
        var underWay = Enumerable.Range(0, HandshakeTurns.AtOnce).Select(_ => Connection(Hello)).ToList();
        foreach (var connection in underWay)
            _ = turns.Enter(connection, Hold);

        var leaving = Connection(Hello);
        var leavingReached = Reached(turns, leaving);
        var nextReached = Reached(turns, Connection(Hello));
        var ownReached = Reached(turns, Connection([], isOwn: true));

        await ownReached.WaitAsync(Patience);
        Assert.False(nextReached.IsCompleted || leavingReached.IsCompleted);

        // One that is through hands its turn on, and one that went while it waited does not keep it.
        leaving.Abort(new ConnectionAbortedException());
        await HandshakeTurns.Leave(underWay[0], _ => Task.CompletedTask);
        await nextReached.WaitAsync(Patience);
    }

    [Fact]
    public async Task A_connection_takes_no_turn_until_its_first_record_is_in_nor_keeps_one_while_the_handshake_waits()
    {
        // Silent, or with a part of the record: more of them than there are turns keep no whole one waiting.
        var waiting = new HandshakeTurns(TimeSpan.FromMinutes(1), TimeProvider.System, Timeout.InfiniteTimeSpan);
        for (var each = 0; each <= HandshakeTurns.AtOnce; each++)
        {
            _ = waiting.Enter(Connection([]), Hold);
            _ = waiting.Enter(Connection(HalfAHello), Hold);
        }
        await Reached(waiting, Connection(Hello)).WaitAsync(Patience);

        // One that stays silent past the limit is closed without its handshake.
        var impatient = new HandshakeTurns(TimeSpan.FromMilliseconds(50), TimeProvider.System);
        var handshakes = 0;
        await impatient
            .Enter(
                Connection(HalfAHello),
                _ =>
                {
                    handshakes++;
                    return Task.CompletedTask;
                }
            )
            .WaitAsync(Patience);
        Assert.Equal(0, handshakes);

        // Handshakes that wait for their clients' answers hand their turns on.
        var brief = new HandshakeTurns(TimeSpan.FromMinutes(1), TimeProvider.System, TimeSpan.FromMilliseconds(50));
        for (var each = 0; each < HandshakeTurns.AtOnce; each++)
            _ = brief.Enter(Connection(Hello), Hold);
        await Reached(brief, Connection(Hello)).WaitAsync(Patience);
    }

    [Fact]
    public async Task The_handshakes_limit_counts_from_the_accept_whether_it_waits_for_a_turn_or_not()
    {
        var time = new ManualTime();
        var turns = new HandshakeTurns(TimeSpan.FromMinutes(1), time, Timeout.InfiniteTimeSpan);
        var limit = HandshakeTurns.HandshakeLimit;
        // Handshakes under way hold every turn, from connections accepted in turn a second apart.
        var underWay = new List<Aborted>();
        for (var each = 0; each < HandshakeTurns.AtOnce; each++)
        {
            underWay.Add(Connection(Hello, accepted: time.GetTimestamp()));
            _ = turns.Enter(underWay[^1], Hold);
            time.Advance(TimeSpan.FromSeconds(1));
        }
        // One accepted now waits for a turn, and one accepted long ago has its time spent before it is reached.
        var waiting = Connection(Hello, accepted: time.GetTimestamp());
        var waited = turns.Enter(waiting, Hold);
        var late = Connection(Hello, accepted: time.GetTimestamp() - limit.Ticks);
        await turns.Enter(late, Hold).WaitAsync(Patience);
        Assert.True(late.WasAborted);

        // The first of those under way is cut at its limit, not 10 s after its handshake began; and so on.
        time.Advance(limit - TimeSpan.FromSeconds(HandshakeTurns.AtOnce) - TimeSpan.FromTicks(1));
        Assert.DoesNotContain(underWay, connection => connection.WasAborted);
        time.Advance(TimeSpan.FromTicks(1));
        Assert.True(underWay[0].WasAborted);
        Assert.False(waiting.WasAborted);

        // The one waiting for a turn is cut at 10 s from its accept, and never starts its handshake.
        time.Advance(TimeSpan.FromSeconds(HandshakeTurns.AtOnce));
        Assert.All(underWay, connection => Assert.True(connection.WasAborted));
        Assert.True(waiting.WasAborted);
        await waited.WaitAsync(Patience);

        // Once through, the connection has no such limit.
        var through = Connection(Hello, accepted: time.GetTimestamp());
        var turnsLeft = new HandshakeTurns(TimeSpan.FromMinutes(1), time, Timeout.InfiniteTimeSpan);
        await turnsLeft.Enter(through, connection => HandshakeTurns.Leave(connection, _ => Task.CompletedTask));
        time.Advance(limit * 2);
        Assert.False(through.WasAborted);
    }

    private static Task Reached(HandshakeTurns turns, ConnectionContext connection)
    {
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = turns.Enter(
            connection,
            _ =>
            {
                reached.SetResult();
                return Task.CompletedTask;
            }
        );
        return reached.Task;
    }

    private static Task Hold(ConnectionContext connection) => new TaskCompletionSource().Task;

    /// <summary>A connection whose client has sent these bytes and waits, accepted now or at a moment of real time.</summary>
    private static Aborted Connection(byte[] sent, bool isOwn = false, long? accepted = null)
    {
        var fromClient = new Pipe();
        fromClient.Writer.WriteAsync(sent).AsTask().Wait();
        var connection = new Aborted(
            new Ends(fromClient.Reader, new Pipe().Writer),
            new Ends(new Pipe().Reader, fromClient.Writer)
        );
        connection.Features.Set(
            new Admission
            {
                Door = isOwn ? Door.Own : Door.Game,
                Accepted = accepted ?? TimeProvider.System.GetTimestamp(),
            }
        );
        return connection;
    }

    /// <summary>Says whether it was cut; an abort also ends what waits for its close, as the web host's do.</summary>
    private sealed class Aborted : DefaultConnectionContext
    {
        private readonly CancellationTokenSource _closed = new();

        public Aborted(IDuplexPipe transport, IDuplexPipe application)
            : base(Guid.NewGuid().ToString(), transport, application) => ConnectionClosed = _closed.Token;

        public bool WasAborted { get; private set; }

        public override void Abort(ConnectionAbortedException abortReason)
        {
            WasAborted = true;
            _closed.Cancel();
        }
    }

    private sealed record Ends(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
