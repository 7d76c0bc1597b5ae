/*
 * Joins the player's hunt with its constants, found by hunt id, and derives progress from them. No
 * state is stored for a boss: StateOf works it out from the Completed flag, the hints and the
 * reward, and the other state members build on that. The battle checks compare with App.ServerNow,
 * so their answers can change while the model stays the same.
 */
using Brask.Core.System;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Mission;
using Hunt = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt;

namespace Brask.Core.Services.Mission;

/// <summary>A hunt of the player's: battles drop hints, hints unlock bosses, and the final boss ends it.</summary>
public sealed class HuntModel(ConstantsServerModel con, Hunt hunt) : AHuntModel(con.Hunts[hunt.HuntId]), IHuntModel
{
    public bool IsUnlocked => true;
    public bool IsFinished => GetBossState(HuntBossId.HuntBossFinal) == ChapterBossState.CompletedAndClaimed;
    public int HintsRequired { get; } = con.HuntRequiredHintsToUnlock;
    public IReadOnlyList<Hunt.Types.Battle> Battles => hunt.Battles;
    public DateTime DtNextBattleRefresh => hunt.DtNextBattleRefresh.OrDefault();
    /// <summary>
    /// Also true when there are no lesser bosses, which agrees with a SubBossHintProgress of 1.
    /// </summary>
    public bool HasAllHintsCollected => SubBosses.All(boss => boss.HintsFound == HintsRequired);
    public bool HasAllBattlesCompleted => Battles.All(battle => battle.Completed);
    /// <summary>
    /// With a refresh due at 12:00 and hints still missing, battles can be played at 11:50, and a
    /// refresh then needs all of them completed. At 12:05 play is closed and the refresh is open
    /// regardless.
    /// </summary>
    public bool CanPlayBattles => DtNextBattleRefresh > App.ServerNow && !HasAllHintsCollected;
    public bool CanRefreshBattles =>
        !HasAllHintsCollected && (App.ServerNow > DtNextBattleRefresh || HasAllBattlesCompleted);

    /// <summary>
    /// Relies on the final boss having the highest id. Members of kind Add are skipped, and First
    /// throws if nobody else is in the line-up.
    /// </summary>
    public int? FinalBossCharId =>
        BossesInOrder
            .Last()
            .Opponent.OrDefault()
            .BattleChars.Values.First(member => member.CharKind != GameWire.CharKind.Add)
            .CharId;

    /// <summary>Without any lesser boss there is nothing left to find.</summary>
    public float SubBossHintProgress =>
        SubBosses.Select(boss => (float)boss.HintsFound / HintsRequired).DefaultIfEmpty(1).Average();

    private IEnumerable<Hunt.Types.Boss> BossesInOrder => hunt.Bosses.Values.OrderBy(boss => boss.BossId);
    private IEnumerable<Hunt.Types.Boss> SubBosses =>
        hunt.Bosses.Values.Where(boss => boss.BossId != HuntBossId.HuntBossFinal);

    public Hunt.Types.Boss GetBoss(HuntBossId bossId) => hunt.Bosses[(int)bossId];

    /// <summary>
    /// What the boss may give, from the template and the opponent, whereas GetBossReward shows what
    /// the server has recorded.
    /// </summary>
    public RewardWrapper GetPossibleBossReward(HuntBossId bossId) =>
        new(GetBossRewardTemplate(bossId), GetBoss(bossId).Opponent);

    public RewardWrapper GetBossReward(HuntBossId bossId) => new(GetBoss(bossId).BossReward);

    public ChapterBossState GetBossState(HuntBossId bossId) =>
        StateOf(hunt.Bosses.Values.First(boss => boss.BossId == bossId));

    public (HuntBossId BossId, ChapterBossState State)[] GetChapterBossStates() =>
        [.. BossesInOrder.Select(boss => (boss.BossId, StateOf(boss)))];

    /// <summary>
    /// If 10 hints are required, 9 leave the boss Locked and 10 make it Unlocked. Once it is
    /// completed, the hints no longer matter and the reward alone decides.
    /// </summary>
    private ChapterBossState StateOf(Hunt.Types.Boss boss)
    {
        if (!boss.Completed)
        {
            return boss.HintsFound >= HintsRequired ? ChapterBossState.Unlocked : ChapterBossState.Locked;
        }
        // The server empties the reward when it is claimed.
        return new RewardWrapper(boss.BossReward).IsEmpty()
            ? ChapterBossState.CompletedAndClaimed
            : ChapterBossState.Completed;
    }
}
