/*
 * Builds the clips of a fighter in battle, for one gender and one class of weapon: standing,
 * aiming, shooting, falling and cheering. The ready and aiming postures are made once and shared,
 * which works because a posture never changes and each call in a chain returns a new one. The
 * methods pair postures with times, Acting solves the way between them, and events mark when
 * sounds, effects and hits are due. Falls are left to FallClips, which gets the aiming posture as
 * its start.
 */
using Brask.Art.Weapons;

namespace Brask.Art.Characters.Clips;

/// <summary>What a fighter does with a class of weapon.</summary>
public sealed class BattleClips(GameWire.Gender gender, GameWire.CharClass weapon)
{
    /// <summary>A shot leaves time for the gun to come up and for its bearer to turn to the target.</summary>
    private const float TriggerTime = 0.3f;
    private const float RoundInterval = 0.1f;
    private const int RoundsInBurst = 3;

    private readonly Posture _ready = Stances.Ready(gender, weapon);
    private readonly Posture _aiming = Stances.Aiming(gender, weapon);

    public Clip Ready() => Acting.Breathing("Ready", _ready, depth: 1.3f, length: 5);

    /// <summary>
    /// Depth scales the bend of a breath, here 2.5 * 2.4 = 6 degrees, and the length covers two
    /// breaths, so each takes 1.7 seconds.
    /// </summary>
    public Clip Wounded() => Acting.Breathing("Wounded", _ready.Hunched(0.9f), depth: 2.4f, length: 3.4f);

    public Clip Aim() => Acting.Breathing("Aim", _aiming, depth: 0.5f, length: 4.4f);

    /// <summary>
    /// The three helpers return the builder, so the sound that they share is added here once. An
    /// action other than Single or Pump gets the burst.
    /// </summary>
    public Clip Shoot(GunAction action) =>
        (
            action switch
            {
                GunAction.Single => SingleShot(),
                GunAction.Pump => PumpShot(),
                _ => Burst(),
            }
        ).Event(TriggerTime, Cues.PlaySfxSound, Cues.Shot);

    public Clip[] Falls() => FallClips.From(_aiming);

    /// <summary>Each begins and ends in the ready stance, so that they follow each other in any order.</summary>
    public Clip[] Cheers()
    {
        // Shift, Bend and Shrug add to what is there, but Look replaces the gaze. So laughing is
        // bent 9 + 9 = 18 degrees back from the ready stance, and its second posture 18 - 8 = 10.
        var tall = _ready.Shift(y: 0.025f).Bend(-9).Look(-16);
        // RightOnBody resets the fist's rotation, so Pointing has to come after it.
        var gunUp = tall.RightOnBody(tall.Breadth + 0.12f, 1.96f, 0.1f).Pointing(-80, 50);
        var gunHalfUp = tall.Shift(y: -0.05f).RightOnBody(tall.Breadth + 0.17f, 1.62f, 0.2f).Pointing(-68, 50);
        var bothUp = gunUp.LeftOnBody(-tall.Breadth - 0.24f, 1.94f, 0.06f).Shrug(12);
        var shouldered = tall.Carrying(GameWire.CharClass.Pumpgun);
        var fistUp = shouldered.LeftOnBody(-tall.Breadth - 0.04f, 1.95f, 0.16f);
        var fistDown = shouldered.Shift(y: -0.08f).Bend(16).LeftOnBody(-tall.Breadth, 1.3f, 0.28f).Look(8);
        var laughing = tall.Dangling().LeftOnHip().Bend(-9).Look(-30);
        return
        [
            Cheer("Cheer 1", gunUp.LeftOnHip(), gunHalfUp.LeftOnHip()),
            Cheer("Cheer 2", bothUp, gunHalfUp.LeftFlexing()),
            Cheer("Cheer 3", fistUp, fistDown),
            Cheer("Cheer 4", laughing, laughing.Bend(8).Shrug(7).Look(-16)),
        ];
    }

    /// <summary>
    /// Dips by 5 cm to gather force, then peaks at 0.5, 1.1 and 1.7 seconds. The feet stay planted
    /// while the hips drop, so the dip is taken up by the legs.
    /// </summary>
    private Clip Cheer(string name, Posture high, Posture low) =>
        Clip.Once(name)
            .Through(
                (0, _ready),
                (0.15f, _ready.Shift(y: -0.05f).Bend(6)),
                (0.5f, high, Ease.Out),
                (0.85f, low),
                (1.1f, high, Ease.Out),
                (1.45f, low),
                (1.7f, high, Ease.Out),
                (2.3f, high.Inhaled()),
                (2.8f, _ready)
            );

    /// <summary>
    /// Kicked moves the right fist alone, so Holding comes last and works from where the gun has
    /// ended up.
    /// </summary>
    private Posture Recoil(float force, float muzzleRise) =>
        _aiming.Shift(z: -0.025f * force).Bend(-3.5f * force).Kicked(0.04f * force, muzzleRise).Holding(weapon);

    /// <summary>
    /// Two equal keys keep the aim still until the trigger. The kick lasts 0.08 seconds, which
    /// would give one sample at 20 a second, but Acting raises that to 3.
    /// </summary>
    private ClipBuilder SingleShot() =>
        Clip.Once("Shoot")
            .Through(
                (0, _aiming),
                (TriggerTime, _aiming),
                (TriggerTime + 0.08f, Recoil(1.6f, weapon == GameWire.CharClass.Pistol ? 32 : 14), Ease.Snap),
                (0.85f, _aiming)
            )
            .Event(TriggerTime, Cues.PlayEffect, Cues.Shot)
            .Event(TriggerTime, Cues.PlayEffect, Cues.Shell)
            .Event(TriggerTime + 0.06f, Cues.HasShot);

    private ClipBuilder PumpShot()
    {
        // The base for working the pump: the left fist slides 11 cm back along the gun and
        // returns, while the right one keeps still. The shell leaves at 0.8, just before the hand
        // is furthest back at 0.82.
        var racking = Recoil(0.4f, 12);
        return Clip.Once("Shoot")
            .Through(
                (0, _aiming),
                (TriggerTime, _aiming),
                (TriggerTime + 0.09f, Recoil(2.6f, 15), Ease.Snap),
                (0.68f, racking),
                (0.82f, racking.Supporting(Gun.Foregrip - Vector3.UnitZ * 0.11f), Ease.Out),
                (0.96f, racking, Ease.Out),
                (1.15f, _aiming)
            )
            .Event(TriggerTime, Cues.PlayEffect, Cues.Shot)
            .Event(TriggerTime + 0.06f, Cues.HasShot)
            .Event(0.8f, Cues.PlayEffect, Cues.Shell);
    }

    private ClipBuilder Burst()
    {
        var clip = Clip.Once("Shoot");
        List<Keyed<Posture>> keys = [(0, _aiming)];
        for (var round = 0; round < RoundsInBurst; round++)
        {
            var time = TriggerTime + round * RoundInterval;
            // Recoil builds up, as each round starts from a posture that is already pushed back:
            // force goes 0 to 1, 0.3 to 1.3, then 0.6 to 1.6.
            keys.Add((time, Recoil(0.3f * round, 1.5f * round)));
            keys.Add((time + 0.04f, Recoil(1 + 0.3f * round, 4 + 2 * round), Ease.Snap));

            // An effect that still plays ignores a call to play, so the last flash is put out first.
            clip.Event(time, Cues.StopEffect, Cues.Shot).Event(time, Cues.PlayEffect, Cues.Shot);
        }

        // Either of the last two rounds is the one that hits, which keeps a line of rifles out of step.
        var end = TriggerTime + RoundsInBurst * RoundInterval;
        // With end at 0.6, the hits are marked at 0.46 and 0.56, which is 0.06 after the second
        // and third rounds go off, the same delay as in the other shots.
        return clip.Through([.. keys, (end + 0.3f, _aiming)])
            .Event(TriggerTime, Cues.PlayEffect, Cues.Shell)
            .Event(end - RoundInterval - 0.04f, Cues.HasShot, number: 2)
            .Event(end - 0.04f, Cues.HasShot);
    }
}
