using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Takes other programs' connections through the encryption's handshake a few at a time, so that hundreds opened at
/// once leave the processor to the game, whose own connections pass at once.
/// </summary>
internal sealed class HandshakeTurns
{
    private readonly SemaphoreSlim _turns;

    public HandshakeTurns() => _turns = new SemaphoreSlim(AtOnce);

    /// <summary>A quarter of the cores, and at least two.</summary>
    public static int AtOnce { get; } = Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>Before the handshake: waits for a turn, without a thread, unless the connection is the game's own.</summary>
    public async Task Enter(ConnectionContext connection, ConnectionDelegate next)
    {
        if (connection.Features.Get<Admission>() is null or { IsOwn: true })
        {
            await next(connection);
            return;
        }
        try
        {
            await _turns.WaitAsync(connection.ConnectionClosed);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        var turn = new Turn(_turns);
        connection.Features.Set(turn);
        try
        {
            await next(connection);
        }
        finally
        {
            turn.End();
        }
    }

    /// <summary>After the handshake, which ended the turn.</summary>
    public static Task Leave(ConnectionContext connection, ConnectionDelegate next)
    {
        connection.Features.Get<Turn>()?.End();
        return next(connection);
    }

    private sealed class Turn(SemaphoreSlim turns)
    {
        private int _ended;

        public void End()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                turns.Release();
        }
    }
}
