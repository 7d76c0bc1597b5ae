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
        var stronger = Math.Max(attackerHealth, defenderHealth);
        return App
            .PromiseTimer.WaitUntil(time =>
            {
                var progress = Maths.Clamp01(time.Elapsed / HealthAnimTime);
                attacker.ShowHealth(attackerHealth * progress, stronger);
                defender.ShowHealth(defenderHealth * progress, stronger);
                return progress >= 1;
            })
            .Then(() => App.PromiseTimer.WaitFor(StandOffWaitTime));
    }
}
