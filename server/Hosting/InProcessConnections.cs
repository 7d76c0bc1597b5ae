using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Threading.Channels;
using Brask.Engine;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Where the game's own client reaches the server: inside the process, over a pair of pipes, never a port. No other
/// program can present such a connection or learn anything of it, so being one is what makes a connection the game's
/// own; and it holds no descriptor.
/// </summary>
internal sealed class InProcessEndPoint : EndPoint
{
    public override string ToString() => "in-process";
}

/// <summary>
/// The web host's listener on <see cref="InProcessEndPoint"/>: each connection that the client dials waits here for
/// the web host to accept it, as one waits in a port's queue, and is served like any from the socket's port.
/// </summary>
internal sealed class InProcessListener(ConnectionGate gate) : IConnectionListener
{
    private readonly Channel<InProcessConnection> _queue = Channel.CreateUnbounded<InProcessConnection>(
        new UnboundedChannelOptions { SingleReader = false, SingleWriter = false }
    );

    public EndPoint EndPoint { get; } = new InProcessEndPoint();

    /// <summary>
    /// A new connection, the client's end of it; the server takes the other end as soon as it accepts.
    /// </summary>
    /// <exception cref="IOException">The server is stopping, or the game's own connections are at their bound.</exception>
    public Stream Connect()
    {
        var admission =
            gate.TryEnterOwn()
            ?? throw new IOException(
                $"The server refused a connection of the game's own: {gate.Limits.OwnAtOnce} are open already."
            );
        var connection = new InProcessConnection(EndPoint);
        connection.Features.Set(admission);
        if (!_queue.Writer.TryWrite(connection))
        {
            gate.Leave(admission);
            throw new IOException("The server is not taking connections.");
        }
        return connection.ClientEnd;
    }

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            return await _queue.Reader.ReadAsync(cancellationToken);
        }
        catch (Exception failure) when (failure is ChannelClosedException or OperationCanceledException)
        {
            return null;
        }
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => DisposeAsync();

    /// <summary>Takes no more, and ends those that were never accepted.</summary>
    public ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        while (_queue.Reader.TryRead(out var waiting))
        {
            if (waiting.Features.Get<Admission>() is { } admission)
                gate.Leave(admission);
            waiting.Abort(new ConnectionAbortedException("The server is stopping."));
        }
        return ValueTask.CompletedTask;
    }
}

/// <summary>
/// The server's end of a connection inside the process, as the web host sees it. Either end may go at any time: the
/// client's closing ends the server's input, and an abort here ends the client's reads and writes, as a reset would.
/// </summary>
internal sealed class InProcessConnection : DefaultConnectionContext
{
    // As much as a socket's buffers would hold each way, before the writer waits.
    private const int MostBuffered = 256 * 1024;

    private readonly Carrier _carrier = new();
    private readonly Pipe _up;
    private readonly Pipe _down;
    private readonly CancellationTokenSource _closed = new();
    private int _aborted;

    public InProcessConnection(EndPoint endpoint)
        : base(Guid.NewGuid().ToString())
    {
        var buffers = new PipeOptions(
            readerScheduler: _carrier,
            writerScheduler: _carrier,
            pauseWriterThreshold: MostBuffered,
            resumeWriterThreshold: MostBuffered / 2,
            useSynchronizationContext: false
        );
        _up = new Pipe(buffers);
        _down = new Pipe(buffers);
        // So that the socket served over it can find it, and carry it on a lane.
        Features.Set(this);
        Transport = new Ends(new Input(_up.Reader, this), new Output(_down.Writer, this));
        LocalEndPoint = endpoint;
        ConnectionClosed = _closed.Token;
        ClientEnd = new ClientStream(_down.Reader, _up.Writer, this);
    }

    /// <summary>The client's end.</summary>
    public Stream ClientEnd { get; }

    public bool IsAborted => Volatile.Read(ref _aborted) != 0;

    /// <summary>
    /// From now on, whatever either end waits for goes on on the lane: the reads and writes of both ends, and what
    /// they complete, are carried there rather than on the thread pool.
    /// </summary>
    public void CarryOn(Lane lane) => _carrier.Target = lane;

    public override void Abort(ConnectionAbortedException abortReason)
    {
        if (Interlocked.Exchange(ref _aborted, 1) != 0)
            return;
        // Each end's pending read or write wakes, and finds the connection gone.
        _up.Reader.CancelPendingRead();
        _down.Writer.CancelPendingFlush();
        _down.Reader.CancelPendingRead();
        _up.Writer.CancelPendingFlush();
        Closed();
    }

    public override ValueTask DisposeAsync()
    {
        // The web host is done with it: the client reads to the end of what was sent, and writes no more.
        _up.Reader.Complete();
        _down.Writer.Complete();
        Closed();
        return ValueTask.CompletedTask;
    }

    /// <summary>Off the caller's thread, since what waits on it may run at once.</summary>
    private void Closed() =>
        ThreadPool.UnsafeQueueUserWorkItem(
            closed =>
            {
                try
                {
                    closed.Cancel();
                }
                catch (ObjectDisposedException) { }
            },
            _closed,
            preferLocal: false
        );

    private void ClientWent() => Closed();

    private sealed record Ends(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>Where both pipes go on once they have waited: the thread pool, until the connection has a lane.</summary>
    private sealed class Carrier : PipeScheduler
    {
        private volatile PipeScheduler _target = ThreadPool;

        public PipeScheduler Target
        {
            set => _target = value;
        }

        public override void Schedule(Action<object?> action, object? state) => _target.Schedule(action, state);
    }

    /// <summary>What the client sent; once the connection is aborted, its end.</summary>
    private sealed class Input(PipeReader inner, InProcessConnection connection) : PipeReader
    {
        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            // Once aborted, whatever the client does: at once, with what is left of the buffer.
            if (connection.IsAborted)
                inner.CancelPendingRead();
            return Ended(await inner.ReadAsync(cancellationToken));
        }

        public override bool TryRead(out ReadResult result)
        {
            var read = inner.TryRead(out result);
            result = Ended(result);
            return read;
        }

        private ReadResult Ended(ReadResult result) =>
            connection.IsAborted ? new ReadResult(result.Buffer, isCanceled: false, isCompleted: true) : result;

        public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            inner.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);
    }

    /// <summary>Toward the client; once the connection is aborted, every write finds the client gone.</summary>
    private sealed class Output(PipeWriter inner, InProcessConnection connection) : PipeWriter
    {
        public override async ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
            connection.IsAborted ? Gone : Ended(await inner.FlushAsync(cancellationToken));

        public override async ValueTask<FlushResult> WriteAsync(
            ReadOnlyMemory<byte> source,
            CancellationToken cancellationToken = default
        ) => connection.IsAborted ? Gone : Ended(await inner.WriteAsync(source, cancellationToken));

        private static FlushResult Gone => new(isCanceled: false, isCompleted: true);

        private FlushResult Ended(FlushResult result) => connection.IsAborted ? Gone : result;

        public override void Advance(int bytes) => inner.Advance(bytes);

        public override Memory<byte> GetMemory(int sizeHint = 0) => inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => inner.GetSpan(sizeHint);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;
    }

    /// <summary>
    /// The client's end, as a stream. Disposing it ends the connection, even while a read or a write of its own is
    /// under way on another thread, as an HTTP client's pool does to cut one short.
    /// </summary>
    private sealed class ClientStream(PipeReader input, PipeWriter output, InProcessConnection connection) : Stream
    {
        private readonly Lock _lock = new();
        private bool _reading;
        private bool _writing;
        private bool _disposed;
        private bool _inputDone;
        private bool _outputDone;

        public override bool CanRead => true;
        public override bool CanWrite => true;
        public override bool CanSeek => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override async ValueTask<int> ReadAsync(
            Memory<byte> buffer,
            CancellationToken cancellationToken = default
        )
        {
            Begin(ref _reading);
            try
            {
                if (connection.IsAborted)
                    throw Reset();
                while (true)
                {
                    var result = await input.ReadAsync(cancellationToken);
                    var read = result.Buffer;
                    if (result.IsCanceled)
                    {
                        input.AdvanceTo(read.Start);
                        if (connection.IsAborted || IsDisposed)
                            throw Reset();
                        continue;
                    }
                    if (buffer.IsEmpty && (!read.IsEmpty || result.IsCompleted))
                    {
                        // A read of nothing waits until there is something to read, and leaves it there.
                        input.AdvanceTo(read.Start);
                        return 0;
                    }
                    if (!read.IsEmpty)
                    {
                        var count = (int)Math.Min(read.Length, buffer.Length);
                        read.Slice(0, count).CopyTo(buffer.Span);
                        input.AdvanceTo(read.GetPosition(count));
                        return count;
                    }
                    input.AdvanceTo(read.Start, read.End);
                    if (result.IsCompleted)
                        return 0;
                }
            }
            finally
            {
                End(ref _reading);
            }
        }

        public override async ValueTask WriteAsync(
            ReadOnlyMemory<byte> buffer,
            CancellationToken cancellationToken = default
        )
        {
            Begin(ref _writing);
            try
            {
                if (connection.IsAborted)
                    throw Reset();
                var result = await output.WriteAsync(buffer, cancellationToken);
                if (result.IsCanceled || connection.IsAborted)
                    throw Reset();
                if (result.IsCompleted)
                    throw new IOException("The server has closed the connection.");
            }
            finally
            {
                End(ref _writing);
            }
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override Task<int> ReadAsync(
            byte[] buffer,
            int offset,
            int count,
            CancellationToken cancellationToken
        ) => ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Write(byte[] buffer, int offset, int count) =>
            WriteAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        // Every write is flushed as it goes.
        public override void Flush() { }

        public override Task FlushAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            lock (_lock)
            {
                if (_disposed)
                    return;
                _disposed = true;
                // A read or write under way ends its end itself, once it has woken.
                if (_reading)
                    input.CancelPendingRead();
                else
                    CompleteInput();
                if (_writing)
                    output.CancelPendingFlush();
                else
                    CompleteOutput();
            }
            connection.ClientWent();
            base.Dispose(disposing);
        }

        private bool IsDisposed
        {
            get
            {
                lock (_lock)
                    return _disposed;
            }
        }

        private void Begin(ref bool busy)
        {
            lock (_lock)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                if (busy)
                    throw new InvalidOperationException("One read and one write at a time.");
                busy = true;
            }
        }

        private void End(ref bool busy)
        {
            lock (_lock)
            {
                busy = false;
                if (!_disposed)
                    return;
                if (!_reading)
                    CompleteInput();
                if (!_writing)
                    CompleteOutput();
            }
        }

        private void CompleteInput()
        {
            if (!_inputDone)
                input.Complete();
            _inputDone = true;
        }

        private void CompleteOutput()
        {
            if (!_outputDone)
                output.Complete();
            _outputDone = true;
        }

        private static IOException Reset() => new("The connection was reset.");
    }
}
