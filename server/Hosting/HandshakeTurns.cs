using System.Buffers;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Takes other programs' connections through the encryption's handshake a few at a time, so that hundreds opened at
/// once leave the processor to the game, whose own connections pass at once.
/// </summary>
/// <remarks>
/// The server's work comes when the client's first record is in, so a connection waits for that before it takes a turn,
/// and one that then keeps the server waiting for its answer hands the turn on after <see cref="LongestTurn"/>: a
/// program that sends nothing, a part of its hello, or no answer holds no other connection back. The handshake's limit
/// counts from the accept, the wait for a turn within it: past it the connection is cut wherever it is, so that a
/// crowd of stalled handshakes cannot keep their places for longer however long the line.
/// </remarks>
/// <param name="helloLimit">How long the first record may take to arrive; past it the connection is closed.</param>
/// <param name="longestTurn"><see cref="LongestTurn"/> if null.</param>
internal sealed class HandshakeTurns(TimeSpan helloLimit, TimeProvider time, TimeSpan? longestTurn = null)
{
    /// <summary>The longest a turn is kept, from the client's first record; the handshake may go on without it.</summary>
    public static readonly TimeSpan LongestTurn = TimeSpan.FromSeconds(1);

    /// <summary>From the accept to the end of the handshake, whatever it waited for.</summary>
    public static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(10);

    // A record's type and version, and its length in two bytes.
    private const int RecordHeader = 5;
    private const byte HandshakeRecord = 22;

    private readonly SemaphoreSlim _turns = new(AtOnce);

    /// <summary>A quarter of the cores, and at least two.</summary>
    public static int AtOnce { get; } = Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>
    /// Before the handshake: waits for the client's first record and then for a turn, without a thread, unless the
    /// connection is the game's own.
    /// </summary>
    public async Task Enter(ConnectionContext connection, ConnectionDelegate next)
    {
        if (connection.Features.Get<Admission>() is not { IsOwn: false } admission)
        {
            await next(connection);
            return;
        }
        using var deadline = new Deadline(connection, time, HandshakeLimit - time.GetElapsedTime(admission.Accepted));
        connection.Features.Set(deadline);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(deadline.Passed, connection.ConnectionClosed);
        try
        {
            if (!await FirstRecordArrives(connection, ended.Token))
                return;
            await _turns.WaitAsync(ended.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        using var turn = new Turn(_turns, time, longestTurn ?? LongestTurn);
        connection.Features.Set(turn);
        await next(connection);
    }

    /// <summary>After the handshake, which ended the turn and the deadline.</summary>
    public static Task Leave(ConnectionContext connection, ConnectionDelegate next)
    {
        connection.Features.Get<Turn>()?.Dispose();
        connection.Features.Get<Deadline>()?.Dispose();
        return next(connection);
    }

    /// <summary>Reads ahead, leaving what it read for the handshake; false if the client went or was too slow.</summary>
    private async Task<bool> FirstRecordArrives(ConnectionContext connection, CancellationToken ended)
    {
        using var slow = new CancellationTokenSource(helloLimit, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(slow.Token, ended);
        var input = connection.Transport.Input;
        while (true)
        {
            var read = await input.ReadAsync(either.Token);
            var buffer = read.Buffer;
            if (IsWholeOrNoRecord(buffer))
            {
                input.AdvanceTo(buffer.Start);
                return true;
            }
            input.AdvanceTo(buffer.Start, buffer.End);
            if (read.IsCompleted)
                return false;
        }
    }

    // What is not a handshake's record is the handshake's to refuse, at once.
    private static bool IsWholeOrNoRecord(ReadOnlySequence<byte> buffer)
    {
        if (buffer.Length < RecordHeader)
            return false;
        Span<byte> header = stackalloc byte[RecordHeader];
        buffer.Slice(0, RecordHeader).CopyTo(header);
        return header[0] != HandshakeRecord || buffer.Length >= RecordHeader + (header[3] << 8 | header[4]);
    }

    /// <summary>Cuts the connection once its handshake's time is up, unless it is through by then.</summary>
    private sealed class Deadline : IDisposable
    {
        private readonly CancellationTokenSource _passed = new();
        private readonly ITimer _timer;
        private int _ended;

        public Deadline(ConnectionContext connection, TimeProvider time, TimeSpan left)
        {
            _timer = time.CreateTimer(
                _ =>
                {
                    if (Interlocked.Exchange(ref _ended, 1) != 0)
                        return;
                    connection.Abort(new ConnectionAbortedException("The handshake took too long."));
                    _passed.Cancel();
                },
                null,
                left > TimeSpan.Zero ? left : TimeSpan.Zero,
                Timeout.InfiniteTimeSpan
            );
        }

        public CancellationToken Passed => _passed.Token;

        public void Dispose()
        {
            Interlocked.Exchange(ref _ended, 1);
            _timer.Dispose();
        }
    }

    private sealed class Turn : IDisposable
    {
        private readonly SemaphoreSlim _turns;
        private readonly ITimer? _timer;
        private int _ended;

        public Turn(SemaphoreSlim turns, TimeProvider time, TimeSpan longest)
        {
            _turns = turns;
            _timer = time.CreateTimer(_ => Dispose(), null, longest, Timeout.InfiniteTimeSpan);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) != 0)
                return;
            // Null if the time ran out before it was set: it has gone off, and holds nothing.
            _timer?.Dispose();
            _turns.Release();
        }
    }
}
