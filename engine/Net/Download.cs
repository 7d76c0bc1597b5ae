namespace Brask.Engine;

/// <summary>A web request under way, to be polled from the main thread. Disposing it gives it up.</summary>
public sealed class Download : IDisposable
{
    private readonly CancellationTokenSource _abandoned = new();
    private long _receivedBytes;
    private volatile float _progress;
    private volatile bool _isDone;
    private Action? _whenDone;

    public bool IsDone => _isDone;

    /// <summary>From 0 to 1; stays at 0 until the end if the server does not announce the size.</summary>
    public float Progress => _progress;

    public long ReceivedBytes => Interlocked.Read(ref _receivedBytes);

    /// <summary>What was fetched; null until done, and after a failure.</summary>
    public byte[]? Content { get; private set; }

    /// <summary>Why the request failed, be it the network or an HTTP error status.</summary>
    public string? Error { get; private set; }

    internal CancellationToken Abandoned => _abandoned.Token;

    public void Dispose() => _abandoned.Cancel();

    /// <summary>Runs once, on the thread that ends the request, or here and now if it has ended already.</summary>
    internal void WhenDone(Action then)
    {
        if (Interlocked.CompareExchange(ref _whenDone, then, null) is not null)
        {
            throw new InvalidOperationException("A download tells only one of its end.");
        }
        if (_isDone)
        {
            TellDone();
        }
    }

    internal void ReportProgress(long receivedBytes, long? totalBytes)
    {
        Interlocked.Exchange(ref _receivedBytes, receivedBytes);
        _progress = totalBytes > 0 ? Math.Min(1, (float)receivedBytes / totalBytes.Value) : 0;
    }

    internal void Complete(byte[] content)
    {
        Content = content;
        Interlocked.Exchange(ref _receivedBytes, content.Length);
        _progress = 1;
        _isDone = true;
        TellDone();
    }

    internal void Fail(string reason)
    {
        Error = reason;
        _isDone = true;
        TellDone();
    }

    // Whichever comes second, the end or the one who waits for it, takes it.
    private void TellDone() => Interlocked.Exchange(ref _whenDone, null)?.Invoke();
}
