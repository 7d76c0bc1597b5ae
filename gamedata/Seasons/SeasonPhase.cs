namespace Brask.GameData.Seasons;

/// <summary>The stretches from one season's start to the next one's. The numbers are stored.</summary>
public enum SeasonPhase
{
    /// <summary>The mode is not open.</summary>
    Closed = 0,
    Running = 1,

    /// <summary>Still running, but about to end.</summary>
    LastCall = 2,
    Ended = 3,

    /// <summary>Ended, and the next season is about to start.</summary>
    WarmUp = 4,
}
