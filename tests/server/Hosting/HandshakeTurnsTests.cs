using System.IO.Pipelines;
using Brask.Server.Hosting;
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

        using var closes = new CancellationTokenSource();
        var leaving = Connection(Hello);
        leaving.ConnectionClosed = closes.Token;
        var leavingReached = Reached(turns, leaving);
        var nextReached = Reached(turns, Connection(Hello));
        var ownReached = Reached(turns, Connection([], isOwn: true));

        await ownReached.WaitAsync(Patience);
        Assert.False(nextReached.IsCompleted || leavingReached.IsCompleted);

        // One that is through hands its turn on, and one that went while it waited does not keep it.
        closes.Cancel();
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

    /// <summary>A connection whose client has sent these bytes and waits.</summary>
    private static DefaultConnectionContext Connection(byte[] sent, bool isOwn = false)
    {
        var fromClient = new Pipe();
        fromClient.Writer.WriteAsync(sent).AsTask().Wait();
        var connection = new DefaultConnectionContext(
            Guid.NewGuid().ToString(),
            new Ends(fromClient.Reader, new Pipe().Writer),
            new Ends(new Pipe().Reader, fromClient.Writer)
        );
        connection.Features.Set(new Admission { IsOwn = isOwn });
        return connection;
    }

    private sealed record Ends(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
