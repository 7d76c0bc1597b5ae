namespace Brask.Engine;

/// <summary>The clocks of the current stage, in seconds.</summary>
public static class Time
{
    public static int Frame => Clock.Frame;
    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static float FixedStep => Clock.FixedStep;

    /// <summary>Scaled time since the stage began.</summary>
    public static float Now => (float)Clock.Elapsed;

    /// <summary>Unscaled time since the stage began.</summary>
    public static float UnscaledNow => (float)Clock.UnscaledElapsed;

    /// <summary>The device's date and time.</summary>
    public static DateTime UtcNow => Stage.Current.WallClock.GetUtcNow().UtcDateTime;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    private static FrameClock Clock => Stage.Current.Clock;
}
