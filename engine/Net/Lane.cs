using System.IO.Pipelines;
using System.Runtime.CompilerServices;

namespace Brask.Engine;

/// <summary>
/// A thread of its own for a connection whose every step the player waits for, so that none of them waits in the
/// thread pool's queue behind other work: on a machine with every core busy, the pool's threads have just worked and
/// wait their turn at the processor, while this one has slept, and the system runs it first. What is posted runs on it
/// in order. As a pipe's scheduler it carries the pipe's reads and writes; an await takes a loop back to it through
/// <see cref="LaneAwaits.On{T}"/>.
/// </summary>
/// <remarks>
/// The thread has no synchronization context, so that what completes on it goes on on it: the framework would hand
/// everything that it completes to the pool if it had one. Work on the lane must not wait, blocking, for other work of
/// the same lane. Once disposed, the lane finishes what was posted before and hands what comes after to the pool, so
/// that a late continuation still runs.
/// </remarks>
internal sealed class Lane : PipeScheduler, IDisposable
{
    private readonly Queue<(Action<object?> Work, object? State)> _queue = new();

    // A monitor rather than a Lock, for its waiting and pulsing.
    private readonly object _lock = new();
    private readonly Thread _thread;
    private bool _started;
    private bool _ended;

    /// <param name="name">The thread's name, as a debugger or the system's tools show it.</param>
    /// <remarks>The thread starts with the first work, so that a lane never used holds none.</remarks>
    public Lane(string name) => _thread = new Thread(Serve) { IsBackground = true, Name = name };

    /// <summary>Whether the caller is on the lane's thread.</summary>
    public bool IsCurrent => Thread.CurrentThread == _thread;

    /// <summary>Queues the work behind what is queued already; from any thread.</summary>
    public void Post(Action<object?> work, object? state)
    {
        lock (_lock)
        {
            if (!_ended)
            {
                if (!_started)
                {
                    _started = true;
                    _thread.Start();
                }
                _queue.Enqueue((work, state));
                if (_queue.Count == 1)
                    Monitor.Pulse(_lock);
                return;
            }
        }
        System.Threading.ThreadPool.UnsafeQueueUserWorkItem(work, state, preferLocal: false);
    }

    public override void Schedule(Action<object?> action, object? state) => Post(action, state);

    /// <summary>Starts the work on the lane, behind what is queued already; the task is the work's.</summary>
    public Task Run(Func<Task> work)
    {
        var started = new TaskCompletionSource<Task>();
        Post(
            _ =>
            {
                try
                {
                    started.SetResult(work());
                }
                catch (Exception failure)
                {
                    started.SetException(failure);
                }
            },
            null
        );
        return started.Task.Unwrap();
    }

    /// <summary>Lets the thread end once what is queued has run.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _ended = true;
            Monitor.Pulse(_lock);
        }
    }

    private void Serve()
    {
        while (true)
        {
            (Action<object?> Work, object? State) next;
            lock (_lock)
            {
                while (_queue.Count == 0)
                {
                    if (_ended)
                        return;
                    Monitor.Wait(_lock);
                }
                next = _queue.Dequeue();
            }
            next.Work(next.State);
        }
    }
}

internal static class LaneAwaits
{
    /// <summary>
    /// Awaits the task and goes on on the lane, posted there straight from wherever the task completes; without a lane,
    /// wherever it completes, as the channels of other programs' connections hand it to the pool, once. A channel whose
    /// reader waits this way on a lane may let its continuations run synchronously, since all that runs on the writer's
    /// thread is the post; without a lane it must not.
    /// </summary>
    public static OnLane<T> On<T>(this ValueTask<T> task, Lane? lane) => new(task, lane);
}

/// <summary>An await that goes on on a lane: see <see cref="LaneAwaits.On{T}"/>.</summary>
internal readonly struct OnLane<T>(ValueTask<T> task, Lane? lane) : ICriticalNotifyCompletion
{
    public OnLane<T> GetAwaiter() => this;

    public bool IsCompleted => task.IsCompleted;

    public T GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action next)
    {
        var flowed = ExecutionContext.Capture();
        UnsafeOnCompleted(
            flowed is null ? next : () => ExecutionContext.Run(flowed, static go => ((Action)go!)(), next)
        );
    }

    public void UnsafeOnCompleted(Action next)
    {
        var inner = task.ConfigureAwait(false).GetAwaiter();
        var on = lane;
        if (on is null)
            inner.UnsafeOnCompleted(next);
        else
            inner.UnsafeOnCompleted(() => on.Post(static go => ((Action)go!)(), next));
    }
}
