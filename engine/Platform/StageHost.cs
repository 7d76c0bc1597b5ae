using System.Diagnostics;

namespace Brask.Engine;

/// <summary>What a stage runs in: it feeds the stage input, steps it and shows the result.</summary>
public abstract class StageHost(Stage stage)
{
    public Stage Stage { get; } = stage;

    /// <summary>Runs frames in real time, at the stage's target rate at most, until the stage quits.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;
        var due = TimeSpan.Zero;
        while (!Stage.HasQuit)
        {
            var now = clock.Elapsed;
            Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;

            // Counting from when the frame was due evens out sleeps that run long; a late frame is not caught up.
            due += TimeSpan.FromSeconds(1.0 / Math.Max(1, Stage.TargetFrameRate));
            var early = due - clock.Elapsed;
            if (early > TimeSpan.Zero)
            {
                Thread.Sleep(early);
            }
            else
            {
                due -= early;
            }
        }
    }

    /// <summary>Runs and shows one frame. Stepping the stage directly skips ahead without drawing.</summary>
    public abstract void Step(float seconds);

    /// <summary>Ends the game as closing its window does: pause, so that it can save, and then quit.</summary>
    public void Close()
    {
        Stage.SetPaused(true);
        Stage.Quit();
    }
}
