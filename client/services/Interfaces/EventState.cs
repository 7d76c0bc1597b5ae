namespace Brask.Core.Services.Interfaces;

public enum EventState
{
    /// <summary>The next season is about to start.</summary>
    Warmup = 0,
    Active = 1,

    /// <summary>The season has ended, and its results are still on show.</summary>
    Cooldown = 2,
    Inactive = 3,
}
