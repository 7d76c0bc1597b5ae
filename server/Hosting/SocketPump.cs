using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;
using Brask.Engine;

namespace Brask.Server.Hosting;

/// <summary>Carries one session's frames over a WebSocket, until either of them ends.</summary>
internal static class SocketPump
{
    /// <summary>In bytes, once logged in. The largest honest request is a batch of log entries.</summary>
    public const int LargestFrame = 1024 * 1024;

    /// <summary>
    /// In bytes, before a login. A client that has not logged in sends a few hundred bytes at most (a login, a
    /// registration, a recovery: 313 at the most, measured), and a batch of log entries after a reconnect, which it
    /// keeps within <c>LogBuffer.LargestBatch</c>; this leaves twice that.
    /// </summary>
    public const int LargestFrameWithoutLogin = 64 * 1024;

    /// <summary>What all connections other than the game's own may hold together, read and not yet carried out.</summary>
    public const int OthersWaitingInAll = 16 * 1024 * 1024;

    private const int ReadSize = 4096;

    /// <summary>Frames read ahead of the one being carried out; a peer that sends faster waits to be read.</summary>
    private const int FramesAhead = 16;
    private static readonly TimeSpan TimeToSayGoodbye = TimeSpan.FromSeconds(1);

    /// <param name="inLine">
    /// Where the frames of connections other than the game's own wait their turn, one at a time, without holding a
    /// thread: however many another program sends at once, the player's frame waits for one of them at most, and the
    /// threads that its answer needs are free.
    /// </param>
    /// <param name="shared">
    /// What the connections other than the game's own may hold together, read and not yet carried out, so that
    /// hundreds of them cannot add up; the game's own is bounded on its own.
    /// </param>
    /// <param name="lanes">
    /// For the game's own connection, where it is carried, so that no step of its requests waits in the thread pool's
    /// queue: its socket is read and its answers sent on one lane, and its frames carried out on the other.
    /// </param>
    public static async Task Run(
        WebSocket socket,
        Session session,
        ServerOptions options,
        SemaphoreSlim? inLine = null,
        ReadingBudget? shared = null,
        OwnLanes? lanes = null
    )
    {
        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(session.Dropped);
        await using var quiet = WatchQuiet(session, options);
        await Task.WhenAll(
            UntilEnded(
                (socket, session, giveUp) =>
                    Receive(
                        socket,
                        session,
                        session.IsOwn ? null : inLine,
                        session.IsOwn ? null : shared,
                        options,
                        lanes,
                        giveUp
                    )
            ),
            UntilEnded((socket, session, giveUp) => Send(socket, session, options.SendTimeLimit, lanes?.Socket, giveUp))
        );

        // A connection that broke leaves behind what it never sent, which counts against all sessions until let go.
        while (session.Outgoing.TryRead(out _)) { }

        async Task UntilEnded(Func<WebSocket, Session, CancellationToken, Task> direction)
        {
            try
            {
                await direction(socket, session, giveUp.Token);
            }
            catch (Exception exception)
                when (exception is WebSocketException or IOException or OperationCanceledException)
            {
                // A client that vanishes is no fault: the session ends as it would have after a goodbye.
            }
            finally
            {
                // The game may be busy for a while yet: the socket's lane answers the socket meanwhile, and the
                // session ends behind the frames still being carried out.
                if (lanes is null)
                    session.Dispose();
                else
                    await lanes.Requests.Run(() =>
                    {
                        session.Dispose();
                        return Task.CompletedTask;
                    });
                giveUp.CancelAfter(TimeToSayGoodbye);
            }
        }
    }

    /// <summary>Looks at the session when it could have been quiet for too long, and again while it stays.</summary>
    private static ITimer WatchQuiet(Session session, ServerOptions options)
    {
        // Made without a due time, so that the callback always finds it; a change after the end does nothing.
        ITimer? timer = null;
        timer = options.RealTime.CreateTimer(
            _ =>
            {
                if (session.EndIfIdleWithoutLogin() is { } next)
                    timer!.Change(next, Timeout.InfiniteTimeSpan);
            },
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        timer.Change(options.LoginTimeLimit, Timeout.InfiniteTimeSpan);
        return timer;
    }

    /// <summary>
    /// Reads on while the frames read so far are carried out one after another, so that the peer's pings are answered
    /// meanwhile: a request that takes long, or waits for another session's, no longer silences the connection. What
    /// waits to be carried out is bounded in frames and in bytes, for each connection and for all other programs'
    /// together: at a bound the connection is not read until some of it has been carried out.
    /// </summary>
    private static async Task Receive(
        WebSocket socket,
        Session session,
        SemaphoreSlim? inLine,
        ReadingBudget? shared,
        ServerOptions options,
        OwnLanes? lanes,
        CancellationToken giveUp
    )
    {
        // On lanes, either side goes on on its own, and all that runs where the other writes a frame or makes room for
        // one is the post: a request that waits for the game never holds up the socket, nor the socket a request.
        var frames = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(FramesAhead)
            {
                SingleReader = true,
                SingleWriter = true,
                AllowSynchronousContinuations = lanes is not null,
            }
        );
        // Bytes read and not yet carried out; each frame carried out is a signal to look again.
        var waiting = 0L;
        using var carriedOut = new SemaphoreSlim(0);
        var carrying = lanes is null ? Task.Run(CarryOut) : lanes.Requests.Run(CarryOut);
        async Task CarryOut()
        {
            while (await frames.Reader.WaitToReadAsync(CancellationToken.None).On(lanes?.Requests))
            while (frames.Reader.TryRead(out var each))
            {
                if (inLine is not null)
                    await inLine.WaitAsync(CancellationToken.None);
                try
                {
                    session.Receive(each);
                }
                finally
                {
                    inLine?.Release();
                    Interlocked.Add(ref waiting, -each.Length);
                    shared?.Give(each.Length);
                    carriedOut.Release();
                }
            }
        }
        try
        {
            var first = new byte[ReadSize];
            while (true)
            {
                while (Volatile.Read(ref waiting) >= MostWaiting(session))
                    await carriedOut.WaitAsync(giveUp);

                // Nothing is taken from the budget for a connection that sends nothing.
                var part = await socket.ReceiveAsync(first.AsMemory(), giveUp);
                if (part.MessageType != WebSocketMessageType.Binary)
                    return;
                byte[] frame;
                if (part.EndOfMessage)
                {
                    frame = first[..part.Count];
                    if (shared is not null)
                        await shared.Take(frame.Length, giveUp);
                }
                else
                {
                    // A login that waits to be carried out raises the bound, and a frame that waits for it is
                    // within it: the client may send it before the answer comes.
                    while (session.Identity is null && Volatile.Read(ref waiting) > 0)
                        await carriedOut.WaitAsync(giveUp);
                    var largest = LargestFrameFor(session);
                    if (shared is not null)
                        await shared.Take(largest, giveUp);
                    byte[]? rest = null;
                    try
                    {
                        // A frame that holds a share of the others' bytes comes whole within the request's time, or
                        // the connection ends: one that stalls halfway would keep its share from everyone else.
                        using var limit = shared is null
                            ? null
                            : new CancellationTokenSource(options.RequestTimeLimit, options.RealTime);
                        using var whole = CancellationTokenSource.CreateLinkedTokenSource(
                            giveUp,
                            limit?.Token ?? CancellationToken.None
                        );
                        rest = await ReadRest(socket, first, part.Count, largest, whole.Token);
                    }
                    finally
                    {
                        shared?.Give(largest - (rest?.Length ?? 0));
                    }
                    // Past the bound, the connection ends: no client of the game sends such a frame.
                    if (rest is null)
                        return;
                    frame = rest;
                }
                Interlocked.Add(ref waiting, frame.Length);
                if (!frames.Writer.TryWrite(frame))
                {
                    try
                    {
                        do
                        {
                            if (!await frames.Writer.WaitToWriteAsync(giveUp).On(lanes?.Socket))
                                throw new ChannelClosedException();
                        } while (!frames.Writer.TryWrite(frame));
                    }
                    catch
                    {
                        // Never to be carried out, so its share goes back at once.
                        shared?.Give(frame.Length);
                        throw;
                    }
                }
            }
        }
        finally
        {
            // What was read is carried out before the session ends, as it was when it was carried out at once.
            frames.Writer.TryComplete();
            await carrying;
        }
    }

    /// <summary>The largest frame that the connection may send now: far less before a login.</summary>
    internal static int LargestFrameFor(Session session) =>
        session.Identity is null ? LargestFrameWithoutLogin : LargestFrame;

    /// <summary>
    /// As many bytes as may wait to be carried out for a connection before it is no longer read: a frame of the largest
    /// size, and then whatever the last one read brought.
    /// </summary>
    internal static int MostWaiting(Session session) => LargestFrameFor(session);

    /// <summary>The rest of a frame whose first part has been read; null if it grows past the bound.</summary>
    private static async Task<byte[]?> ReadRest(
        WebSocket socket,
        byte[] first,
        int count,
        int largest,
        CancellationToken giveUp
    )
    {
        // Read into the pool's buffers, grown as the frame comes, so that a small one costs little and one cut at the
        // bound leaves nothing for the collector: only a whole frame is copied out. The buffers stop at the bound, so
        // that the pool keeps none larger than a frame may be; at the bound, one byte more tells a frame past it.
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Min(largest, 4 * ReadSize));
        byte[]? past = null;
        try
        {
            first.AsSpan(0, count).CopyTo(buffer);
            while (true)
            {
                var room = Math.Min(buffer.Length, largest);
                if (count == room && room < largest)
                {
                    var bigger = ArrayPool<byte>.Shared.Rent((int)Math.Min(largest, 2L * room));
                    buffer.AsSpan(0, count).CopyTo(bigger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = bigger;
                    room = Math.Min(buffer.Length, largest);
                }
                var part = await socket.ReceiveAsync(
                    count < room ? buffer.AsMemory(count, room - count) : (past ??= new byte[1]).AsMemory(),
                    giveUp
                );
                count += part.Count;
                if (part.MessageType != WebSocketMessageType.Binary || count > largest)
                    return null;
                if (part.EndOfMessage)
                    return buffer[..count];
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static async Task Send(
        WebSocket socket,
        Session session,
        TimeSpan limit,
        Lane? lane,
        CancellationToken giveUp
    )
    {
        try
        {
            while (await session.Outgoing.WaitToReadAsync(giveUp).On(lane))
            while (session.Outgoing.TryRead(out var frame))
            {
                using var patience = WithinLimit(giveUp, limit);
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, patience.Token);
            }
            using (var patience = WithinLimit(giveUp, limit))
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
        }
        catch (OperationCanceledException)
        {
            // Whatever waited to be sent goes with the connection.
            socket.Abort();
            session.Abandon();
            throw;
        }
    }

    private static CancellationTokenSource WithinLimit(CancellationToken giveUp, TimeSpan limit)
    {
        var patience = CancellationTokenSource.CreateLinkedTokenSource(giveUp);
        patience.CancelAfter(limit);
        return patience;
    }
}

/// <summary>
/// Where the game's own connection is carried: its socket on one lane, and its requests on another, since a request may
/// wait long for the game, and the socket must be read and its pings answered meanwhile.
/// </summary>
internal sealed record OwnLanes(Lane Socket, Lane Requests);
