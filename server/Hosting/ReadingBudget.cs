namespace Brask.Server.Hosting;

/// <summary>
/// The bytes that connections may hold together between reading a frame and carrying it out. A connection that would
/// take more than is left waits, without a thread and without reading, so that its peer's sends wait in the system's
/// buffers rather than in the game's memory; they are served in the order in which they asked.
/// </summary>
/// <param name="total">In bytes; no connection may ask for more than this at once.</param>
internal sealed class ReadingBudget(long total)
{
    private readonly Lock _lock = new();
    private readonly LinkedList<Asked> _waiting = [];
    private long _held;

    public long Total => total;

    /// <summary>What is taken now, in bytes.</summary>
    public long Held
    {
        get
        {
            lock (_lock)
                return _held;
        }
    }

    /// <summary>Takes this many bytes, once they are free and all that asked before have had theirs.</summary>
    /// <exception cref="OperationCanceledException">Given up before they were had; nothing is taken then.</exception>
    public async ValueTask Take(long bytes, CancellationToken giveUp)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, total);
        Asked asked;
        lock (_lock)
        {
            if (_waiting.Count == 0 && _held + bytes <= total)
            {
                _held += bytes;
                return;
            }
            asked = new Asked(bytes);
            _waiting.AddLast(asked.Node);
        }
        await using (
            giveUp.Register(() =>
            {
                lock (_lock)
                {
                    // Once granted it is the taker's, who gives it back.
                    if (asked.Node.List is null)
                        return;
                    _waiting.Remove(asked.Node);
                }
                asked.Granted.TrySetCanceled(giveUp);
                // The first in line may have been what held the others back.
                Give(0);
            })
        )
            await asked.Granted.Task;
    }

    /// <summary>Gives back what was taken, and lets those in line have what is free now.</summary>
    public void Give(long bytes)
    {
        List<Asked> granted = [];
        lock (_lock)
        {
            _held -= bytes;
            while (_waiting.First is { } first && _held + first.Value.Bytes <= total)
            {
                _held += first.Value.Bytes;
                _waiting.RemoveFirst();
                granted.Add(first.Value);
            }
        }
        foreach (var asked in granted)
            asked.Granted.TrySetResult();
    }

    private sealed class Asked
    {
        public Asked(long bytes)
        {
            Bytes = bytes;
            Node = new LinkedListNode<Asked>(this);
        }

        public long Bytes { get; }

        public LinkedListNode<Asked> Node { get; }

        public TaskCompletionSource Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
