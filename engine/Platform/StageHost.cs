namespace Brask.Engine;

/// <summary>What a stage runs in: it feeds the stage input, steps it and shows the result.</summary>
public abstract class StageHost(Stage stage)
{
    public Stage Stage { get; } = stage;

    /// <summary>Runs frames in real time, at the stage's target rate at most, until the stage quits.</summary>
    public void Run()
    {
        var pacer = new FramePacer();
        while (!Stage.HasQuit)
        {
            Step(pacer.Next());
            pacer.WaitForNext(Stage.TargetFrameRate);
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
