/*
 * Presents a hunt for which there is no player data: the base supplies the constants, and the
 * progress members give fixed answers.
 */
using Generated.Quarrin.Services.Mission;

namespace Brask.Core.Services.Mission;

/// <summary>A hunt that the player has not reached yet.</summary>
public sealed class ConHuntModel(ConstantsServerModel.Types.Hunt hunt) : AHuntModel(hunt), IHuntModel
{
    public bool IsUnlocked => false;
    public bool IsFinished => false;
    public int? FinalBossCharId => null;
    public float SubBossHintProgress => 0;

    /// <summary>
    /// Goes through the enum's values, since there is no list of the player's bosses to read.
    /// </summary>
    public (HuntBossId BossId, ChapterBossState State)[] GetChapterBossStates() =>
        [.. Enum.GetValues<HuntBossId>().Select(bossId => (bossId, ChapterBossState.Locked))];
}
