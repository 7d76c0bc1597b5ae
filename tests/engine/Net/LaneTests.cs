using System.Threading.Channels;

namespace Brask.Engine.Tests.Net;

public sealed class LaneTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task WorkRunsInOrderOnItsThreadAndAwaitsComeBackThere()
    {
        using var lane = new Lane("Test lane");
        var order = new List<int>();
        for (var each = 0; each < 3; each++)
            lane.Post(number => order.Add((int)number!), each);

        // A channel that runs its reader's continuation where it is written: the writer only posts.
        var frames = Channel.CreateUnbounded<int>(new() { AllowSynchronousContinuations = true });
        var elsewhere = new TaskCompletionSource<bool>();
        var seen = new List<string>();
        var done = new TaskCompletionSource();
        lane.Post(
            async _ =>
            {
                await new ValueTask<bool>(elsewhere.Task).On(lane);
                seen.Add($"after a task of the pool: {lane.IsCurrent}");
                await frames.Reader.WaitToReadAsync().On(lane);
                seen.Add($"after a frame: {lane.IsCurrent}");
                // What completes on the lane goes on there too, as the framework's own awaits do.
                var onTheLane = new TaskCompletionSource();
                lane.Post(_ => onTheLane.SetResult(), null);
                await onTheLane.Task.ConfigureAwait(false);
                seen.Add($"after a task of the lane: {lane.IsCurrent}");
                done.SetResult();
            },
            null
        );
        await Task.Run(() => elsewhere.SetResult(true));
        await Task.Run(() => frames.Writer.TryWrite(1));
        await done.Task.WaitAsync(Patience);

        Assert.Equal([0, 1, 2], order);
        Assert.Equal(["after a task of the pool: True", "after a frame: True", "after a task of the lane: True"], seen);
    }

    /// <summary>
    /// Other programs' connections wait through the same loops without a lane: each wait must cost them one trip
    /// through the pool, as their channels make it, not a second one behind it.
    /// </summary>
    [Fact]
    public async Task WithoutALaneAnAwaitGoesOnWhereTheTaskCompletes()
    {
        var frames = Channel.CreateUnbounded<int>(new() { AllowSynchronousContinuations = true });
        var waiting = frames.Reader.WaitToReadAsync();
        Assert.False(waiting.IsCompleted);
        var wentOn = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.On(null).UnsafeOnCompleted(() => wentOn.SetResult(Environment.CurrentManagedThreadId));

        var writer = new Thread(() => frames.Writer.TryWrite(1));
        writer.Start();
        writer.Join();

        Assert.Equal(writer.ManagedThreadId, await wentOn.Task.WaitAsync(Patience));
    }

    [Fact]
    public void OnceDisposedItFinishesWhatWasPostedAndHandsTheRestToThePool()
    {
        var lane = new Lane("Test lane");
        using var before = new ManualResetEventSlim();
        using var after = new ManualResetEventSlim();
        var beforeOnLane = false;
        var afterOnLane = true;

        lane.Post(
            _ =>
            {
                // Still running as the lane is disposed, and what it posts then goes to the pool.
                lane.Dispose();
                lane.Post(
                    _ =>
                    {
                        afterOnLane = lane.IsCurrent;
                        after.Set();
                    },
                    null
                );
                beforeOnLane = lane.IsCurrent;
                before.Set();
            },
            null
        );

        Assert.True(before.Wait(Patience) && after.Wait(Patience));
        Assert.True(beforeOnLane);
        Assert.False(afterOnLane);
    }
}
