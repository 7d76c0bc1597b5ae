using Brask.Shared.Rewards;

namespace Brask.Core.Services.Mission;

/// <summary>A hunt as the overview lists it, whether the player has reached it or not.</summary>
public interface IHuntModel
{
    bool IsUnlocked { get; }
    bool IsFinished { get; }
    string Id { get; }
    GameWire.MinMax LevelRange { get; }
    int FactionId { get; }

    /// <summary>Unknown until the hunt is unlocked.</summary>
    int? FinalBossCharId { get; }

    /// <summary>The share of the hints found, over all bosses but the final one.</summary>
    float SubBossHintProgress { get; }
    RewardWrapper PossibleBattleRewards { get; }
    RewardWrapper[] AllBossTemplateRewards { get; }

    (MissionWire.HuntBossId BossId, ChapterBossState State)[] GetChapterBossStates();
}
