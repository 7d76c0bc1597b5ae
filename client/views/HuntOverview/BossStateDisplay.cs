using Brask.Core.Services.Mission;
using Brask.Shared;

namespace Brask.Views.HuntOverview;

/// <summary>One boss of a hunt as a coloured marker: grey until it is beaten, then the gang's colour.</summary>
public sealed class BossStateDisplay : UiComponent
{
    public required Image image;

    public void SetBossState(ChapterBossState bossState, MissionWire.HuntBossId bossId, Color factionColor)
    {
        var isFinal = bossId == MissionWire.HuntBossId.HuntBossFinal;
        image.Color = bossState switch
        {
            ChapterBossState.Locked => isFinal ? Colors.BossLockedState : Colors.SubBossLockedState,
            ChapterBossState.Unlocked => isFinal ? Colors.BossUnlockedState : Colors.SubBossUnlockedState,
            ChapterBossState.Completed or ChapterBossState.CompletedAndClaimed => factionColor,
            _ => throw new ArgumentOutOfRangeException(nameof(bossState), bossState, null),
        };
    }
}
