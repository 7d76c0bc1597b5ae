/*
 * Checks the two measurements behind a weighed run against real processes: how long the machine
 * held a process back, and that a run is ended at its limit with its output kept. It needs
 * taskset, sleep and sh on the path.
 */
using System.Diagnostics;
using Brask.Playtest;

namespace Brask.Journeys.Tests;

public sealed class WeighedRunTests
{
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(2);

    [Fact]
    public void A_process_that_shares_a_core_with_others_is_held_back_and_one_that_sleeps_is_not()
    {
        // Four busy programs on one core: each runs a quarter of the time, and waits for the core the rest.
        var core = $"{Environment.ProcessorCount - 1}";
        // The loops never end by themselves, so the finally block must kill them.
        var busy = Enumerable
            .Range(0, 4)
            .Select(_ => Process.Start("taskset", ["-c", core, "sh", "-c", "while :; do :; done"]))
            .ToList();
        using var sleeping = Process.Start("sleep", ["10"]);
        try
        {
            using var crowded = HeldBack.OfTree(busy[0].Id);
            using var resting = HeldBack.OfTree(sleeping.Id);
            var (crowdedFrom, restingFrom) = (crowded.Now(), resting.Now());
            Thread.Sleep(Measured);
            var (took, held) = crowded.Since(crowdedFrom);
            var (_, rested) = resting.Since(restingFrom);

            // With a quarter of the core, about 1.5 s of the 2 s is spent waiting; the range
            // leaves room from 1 s up.
            Assert.InRange(held, took * 0.5, took);
            Assert.InRange(rested, TimeSpan.Zero, TimeSpan.FromMilliseconds(100));
        }
        finally
        {
            foreach (var process in busy.Append(sleeping))
            {
                process.Kill();
                process.WaitForExit();
            }
            busy.ForEach(process => process.Dispose());
        }
    }

    [Fact]
    public async Task A_run_that_reaches_its_limit_is_ended_and_says_how_far_it_got()
    {
        // The sleep keeps the output open after the echo, so reading cannot finish before the
        // limit.
        using var stuck = Process.Start(
            new ProcessStartInfo("sh", ["-c", "echo 'round 1'; sleep 60"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var took = Stopwatch.StartNew();

        var run = await WeighedRun.Play(stuck, TimeSpan.FromSeconds(1));

        // Well under the 60 s sleep, which shows that the run was ended and not waited out.
        Assert.True(stuck.HasExited && took.Elapsed < TimeSpan.FromSeconds(30), $"Still running after {took.Elapsed}.");
        // A run ended at its limit answers -1, not the process's own code.
        Assert.NotEqual(0, run.ExitCode);
        Assert.StartsWith("round 1\n", run.Output, StringComparison.Ordinal);
        Assert.Contains(
            "Ended at its limit of 1 s besides what the machine held back: ",
            run.Output,
            StringComparison.Ordinal
        );
    }
}
