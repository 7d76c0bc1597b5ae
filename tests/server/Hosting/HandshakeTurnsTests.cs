using Brask.Server.Hosting;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Tests.Hosting;

public sealed class HandshakeTurnsTests
{
    private readonly HandshakeTurns _turns = new();

    [Fact]
    public async Task Other_programs_take_turns_through_the_handshake_and_the_games_own_passes_at_once()
    {
        // Handshakes under way hold every turn.
        var underWay = Enumerable.Range(0, HandshakeTurns.AtOnce).Select(_ => Connection()).ToList();
        foreach (var connection in underWay)
            _ = _turns.Enter(connection, Hold);

        using var closes = new CancellationTokenSource();
        var leaving = Connection();
        leaving.ConnectionClosed = closes.Token;
        var leavingReached = Reached(leaving);
        var nextReached = Reached(Connection());
        var ownReached = Reached(Connection(isOwn: true));

        await ownReached.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(nextReached.IsCompleted || leavingReached.IsCompleted);

        // One that is through hands its turn on, and one that went while it waited does not keep it.
        closes.Cancel();
        await HandshakeTurns.Leave(underWay[0], _ => Task.CompletedTask);
        await nextReached.WaitAsync(TimeSpan.FromSeconds(10));
    }

    private Task Reached(ConnectionContext connection)
    {
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = _turns.Enter(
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

    private static DefaultConnectionContext Connection(bool isOwn = false)
    {
        var connection = new DefaultConnectionContext();
        connection.Features.Set(new Admission { IsOwn = isOwn });
        return connection;
    }
}
