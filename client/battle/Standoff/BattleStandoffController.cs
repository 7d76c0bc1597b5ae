/*
 * Runs the standoff before a battle. Setup gives each side its participant and sets its health to
 * zero; Run then sums the starting health of both line-ups and raises numbers and bars together.
 * The promise from Run settles after the count and a further wait, so Setup has to come first.
 */
using Brask.Core.System;
using Brask.Shared.Audio;
using Brask.Shared.Battle;
using Brask.Shared.Character;

namespace Brask.Views.BattleStandoff;

/// <summary>Two leaders face each other while their line-ups' health is counted up. The stronger fills his bar.</summary>
public sealed class BattleStandoffController : Component
{
    private const float HealthAnimTime = 1;
    private const float StandOffWaitTime = 3;

    public required StandoffSide attacker;
    public required StandoffSide defender;
    public required Sprite noGroupSprite;

    /// <summary>
    /// Static, like the boom below, so that the layout's clip can call it without a controller.
    /// </summary>
    public static void PlaySoundStandoffSwoosh() => AudioManager.Play(Track.StandoffSwoosh);

    public static void PlaySoundStandoffBoom() => AudioManager.Play(Track.StandoffBoom);

    public void Setup(BattleParticipant player, BattleParticipant opponent)
    {
        attacker.Setup(player, ViewMode.BattleStandoff1, noGroupSprite);
        defender.Setup(opponent, ViewMode.BattleStandoff2, noGroupSprite);
    }

    public Promise Run(BattleWire.Battle battle)
    {
        var attackerHealth = battle.Attacker.Chars.Values.Sum(character => character.StartHealth);
        var defenderHealth = battle.Defender.Chars.Values.Sum(character => character.StartHealth);
        // The stronger side fills its bar; so do both when they are even, also at nothing against nothing.
        var attackerShare = attackerHealth < defenderHealth ? attackerHealth / defenderHealth : 1;
        // With 300 against 400 the attacker's bar ends at 0.75 and the defender's at 1. A sum is
        // divided only by a larger one, so 0 against 0 never divides.
        var defenderShare = defenderHealth < attackerHealth ? defenderHealth / attackerHealth : 1;
        return App
            .PromiseTimer.WaitUntil(time =>
            {
                // Clamped so that the last pass shows the exact totals: a frame at 1.02 seconds
                // still gives 1.
                var progress = Maths.Clamp01(time.Elapsed / HealthAnimTime);
                attacker.ShowHealth(attackerHealth * progress, attackerShare * progress);
                defender.ShowHealth(defenderHealth * progress, defenderShare * progress);
                return progress >= 1;
            })
            .Then(() => App.PromiseTimer.WaitFor(StandOffWaitTime));
    }
}
