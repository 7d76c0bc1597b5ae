using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Brask.Server.Hosting;

/// <summary>Carries one session's frames over a WebSocket, until either of them ends.</summary>
internal static class SocketPump
{
    /// <summary>In bytes. The largest honest request is a batch of log entries.</summary>
    public const int LargestFrame = 1024 * 1024;

    private const int ReadSize = 4096;

    /// <summary>Frames read ahead of the one being carried out; a peer that sends faster waits to be read.</summary>
    private const int FramesAhead = 16;
    private static readonly TimeSpan TimeToSayGoodbye = TimeSpan.FromSeconds(1);

    /// <param name="inLine">
    /// Where the frames of connections other than the game's own wait their turn, one at a time, without holding a
    /// thread: however many another program sends at once, the player's frame waits for one of them at most, and the
    /// threads that its answer needs are free.
    /// </param>
    public static async Task Run(WebSocket socket, Session session, ServerOptions options, SemaphoreSlim? inLine = null)
    {
        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(session.Dropped);
        await using var quiet = WatchQuiet(session, options);
        await Task.WhenAll(
            UntilEnded((socket, session, giveUp) => Receive(socket, session, session.IsOwn ? null : inLine, giveUp)),
            UntilEnded((socket, session, giveUp) => Send(socket, session, options.SendTimeLimit, giveUp))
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
                session.Dispose();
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
    /// meanwhile: a request that takes long, or waits for another session's, no longer silences the connection.
    /// </summary>
    private static async Task Receive(
        WebSocket socket,
        Session session,
        SemaphoreSlim? inLine,
        CancellationToken giveUp
    )
    {
        var frames = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(FramesAhead) { SingleReader = true, SingleWriter = true }
        );
        var carrying = Task.Run(async () =>
        {
            await foreach (var each in frames.Reader.ReadAllAsync(CancellationToken.None))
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
                }
            }
        });
        try
        {
            var frame = new ArrayBufferWriter<byte>(ReadSize);
            while (true)
            {
                var part = await socket.ReceiveAsync(frame.GetMemory(ReadSize), giveUp);
                frame.Advance(part.Count);
                if (part.MessageType != WebSocketMessageType.Binary || frame.WrittenCount > LargestFrame)
                    return;

                if (part.EndOfMessage)
                {
                    await frames.Writer.WriteAsync(frame.WrittenSpan.ToArray(), giveUp);
                    frame.ResetWrittenCount();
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

    private static async Task Send(WebSocket socket, Session session, TimeSpan limit, CancellationToken giveUp)
    {
        try
        {
            await foreach (var frame in session.Outgoing.ReadAllAsync(giveUp))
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
