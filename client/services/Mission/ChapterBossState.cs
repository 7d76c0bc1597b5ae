namespace Brask.Core.Services.Mission;

public enum ChapterBossState
{
    /// <summary>Hints are missing.</summary>
    Locked,
    Unlocked,

    /// <summary>Beaten; the reward waits.</summary>
    Completed,
    CompletedAndClaimed,
}
