/*
 * Builds six deaths from three kinds of fall, each used with two twists. A kind supplies the
 * postures on the way down, and Fall adds the landing, a small bounce and the events. Only the
 * first postures derive from the standing one; the later ones are built afresh for its gender,
 * with hips, feet and fists placed anew. The z values tell how far the body is carried from where
 * it stood, negative being backwards.
 */
namespace Brask.Art.Characters.Clips;

/// <summary>The ways to go down. Each ends flat on the ground, the gun on its side, and stays there.</summary>
internal static class FallClips
{
    private const float LyingHeight = 0.17f;
    private const float FistHeight = 0.06f;

    private static readonly Vector3 Sideways = new(1, -0.3f, 0);
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Sideways.
    /// </summary>
    private static readonly Vector3 LeftSideways = Sideways with { X = -1 };

    public static Clip[] From(Posture standing) =>
        [
            BlownBack("Die 1", standing, twist: 14),
            Crumpling("Die 2", standing, twist: 16),
            Staggering("Die 3", standing, twist: -24),
            Crumpling("Die 4", standing, twist: -32),
            Staggering("Die 5", standing, twist: -38),
            BlownBack("Die 6", standing, twist: 40),
        ];

    /// <summary>
    /// The trunk is tilted before the fists are placed, since tilting would carry them along. Right
    /// and Left use the figure's space, which puts the fists 6 cm above the ground whatever the
    /// trunk does. The gaze does not follow the trunk either, so it is turned by the same 90
    /// degrees. Pointing comes after Right, which would reset it, and its roll lays the gun on its
    /// side.
    /// </summary>
    public static Posture OnBack(GameWire.Gender gender, float z) =>
        Lowered(gender, LyingHeight, z)
            .Tilt(-90)
            .Look(-90, 0, 0)
            .RightFoot(0.24f, z + 0.79f, 25, pitch: -62)
            .LeftFoot(-0.17f, z + 0.62f, -14, pitch: -18)
            .Right(0.72f, FistHeight, z - 0.42f, Sideways)
            .Pointing(0, 70, 90)
            .Left(-0.56f, FistHeight, z - 0.82f, LeftSideways);

    private static Posture OnFace(GameWire.Gender gender, float z) =>
        Lowered(gender, LyingHeight, z)
            .Tilt(88)
            .Look(0, 90, -84)
            .RightFoot(0.2f, z - 0.78f, -10, 0.02f, 150)
            .LeftFoot(-0.3f, z - 0.72f, 14, 0.02f, 150)
            .Right(0.52f, FistHeight, z + 0.8f, Sideways)
            .Pointing(0, 35, 90)
            .Left(-0.46f, FistHeight, z - 0.06f, LeftSideways);

    /// <summary>
    /// A new posture has its hips at Rig.HipsHeight, so shifting by the difference puts them at
    /// exactly hipsHeight. The feet do not follow, so callers place them.
    /// </summary>
    private static Posture Lowered(GameWire.Gender gender, float hipsHeight, float z) =>
        Posture.Of(gender).Shift(y: hipsHeight - Rig.HipsHeight, z: z);

    private static Clip BlownBack(string name, Posture standing, float twist)
    {
        var struck = standing.Shift(z: -0.12f).Bend(-22).Look(-25).LeftOnBody(-0.5f, 1.35f, 0.35f);
        // Both feet are off the ground here, by 30 and 14 cm. Half the twist is applied now, and
        // the rest by the landing.
        var flying = Lowered(standing.Gender, 0.72f, -0.5f)
            .Tilt(-58)
            .Bend(10)
            .Look(-40)
            .RightFoot(0.2f, 0.2f, 10, 0.3f, -35)
            .LeftFoot(-0.16f, 0.05f, -10, 0.14f, -15)
            .BothOnBody(0.55f, 1.4f, 0.42f);
        return Fall(
            name,
            0.58f,
            twist,
            OnBack(standing.Gender, -0.75f),
            (0, standing),
            (0.1f, struck, Ease.Out),
            (0.34f, flying with { Heading = twist / 2 }, Ease.Linear)
        );
    }

    private static Clip Crumpling(string name, Posture standing, float twist)
    {
        var struck = standing.Shift(y: -0.05f, z: -0.08f).Bend(24).Look(25).Dangling().LeftOnBody(-0.02f, 1.08f, 0.23f);
        // The feet go behind the hips with the toes down, to bring the knees to the ground. The
        // later Bend(-12) cancels the bend of 12, so the trunk straightens before it drops
        // forward.
        var kneeling = Lowered(standing.Gender, 0.53f, 0)
            .Bend(12)
            .Look(28)
            .Feet(0.14f, -0.32f, 0, 0.1f, 75)
            .RightHanging()
            .Pointing(18, 15)
            .LeftOnBody(-0.02f, 1.08f, 0.23f) with
        {
            Heading = twist / 2,
        };
        return Fall(
            name,
            1.35f,
            twist,
            OnFace(standing.Gender, 0.38f),
            (0, standing),
            (0.16f, struck, Ease.Out),
            (0.6f, kneeling, Ease.In),
            (0.9f, kneeling.Bend(-12).Look(-12))
        );
    }

    private static Clip Staggering(string name, Posture standing, float twist)
    {
        // The gaze is held in the figure's space, so it needs the twist as well, or the head would
        // stay behind as the back turns.
        var struck = standing.Shift(z: -0.1f).Bend(-16, twist).Look(-20, twist).LeftOnBody(0, 1.28f, 0.24f);
        var reeling = Lowered(standing.Gender, 0.84f, -0.3f)
            .Bend(-10, twist / 2)
            .Look(-24)
            .RightFoot(0.2f, -0.24f, 30)
            .LeftFoot(-0.16f, -0.05f, -10, 0.1f, -20)
            .RightOnBody(0.62f, 1.15f, 0.2f)
            .LeftOnBody(0, 1.28f, 0.24f);
        // The hips lean 38 degrees back and the back bends 26 forward, which leaves the chest 12
        // degrees back. The heading already has the whole twist, so only lying down remains.
        var sitting = Lowered(standing.Gender, 0.22f, -0.65f)
            .Tilt(-38)
            .Bend(26)
            .Look(15)
            .Feet(0.2f, -0.04f, 15, pitch: -25)
            .BothOnBody(0.5f, 1.15f, 0.3f) with
        {
            Heading = twist,
        };
        return Fall(
            name,
            1.1f,
            twist,
            OnBack(standing.Gender, -0.7f),
            (0, standing),
            (0.12f, struck, Ease.Out),
            (0.45f, reeling),
            (0.8f, sitting, Ease.In)
        );
    }

    /// <summary>
    /// The postures on the way must be in order of time and end before the impact. After it the
    /// body rises 5 cm and settles again: an impact at 0.58 gives a bounce at 0.7 and rest at 0.86.
    /// The feet stay down, since Shift does not move them.
    /// </summary>
    private static Clip Fall(string name, float impact, float twist, Posture lying, params Keyed<Posture>[] onTheWay)
    {
        var still = lying with { Heading = twist };
        return Clip.Once(name)
            .Through([
                .. onTheWay,
                (impact, still, Ease.In),
                (impact + 0.12f, still.Shift(y: 0.05f), Ease.Out),
                (impact + 0.28f, still, Ease.In),
            ])
            .Event(0, Cues.PlayEffect, Cues.Hit)
            .Event(0, Cues.PlayDeathShake)
            .Event(0.04f, Cues.PlayVocalSound, Cues.Death)
            .Event(impact, Cues.PlaySfxSound, Cues.Fall)
            .Event(impact, Cues.PlayEffect, Cues.Fall);
    }
}
