using Brask.Art.Weapons;
using static Generated.Quarrin.Game.CharClass;

namespace Brask.Art.Characters.Clips;

/// <summary>The postures that clips start from and return to.</summary>
internal static class Stances
{
    private static readonly Vector3 ElbowOut = new(1, -0.15f, -0.35f);
    private static readonly Vector3 ElbowDown = new(0.5f, -1, -0.1f);

    /// <summary>Square to the front, for pictures and for trying on clothes.</summary>
    public static Posture Upright(GameWire.Gender gender) =>
        Posture.Of(gender).Shift(y: -0.008f).Feet(gender == GameWire.Gender.Female ? 0.125f : 0.155f, 0, 9);

    /// <summary>A man plants both feet and throws out his chest; a woman rests on one hip.</summary>
    public static Posture AtEase(GameWire.Gender gender) =>
        gender == GameWire.Gender.Female
            ? Posture
                .Of(gender)
                .Shift(0.045f, -0.022f)
                .Tilt(yaw: -6, roll: 6)
                .Bend(-3, 6, -10)
                .RightFoot(0.11f, -0.02f, 10)
                .LeftFoot(-0.19f, 0.09f, -22)
                .Look(roll: 3)
            : Posture
                .Of(gender)
                .Shift(0.015f, -0.022f, 0.01f)
                .Tilt(yaw: 5, roll: 2)
                .Bend(-3, -4, -3)
                .RightFoot(0.19f, -0.04f, 16)
                .LeftFoot(-0.2f, 0.05f, -12)
                .Look(pitch: -2);

    extension(Posture posture)
    {
        public Posture ArmsCrossed() =>
            posture
                .RightOnBody(-0.12f, 1.2f, 0.235f, new(0.7f, -0.75f, 0.55f))
                .LeftOnBody(0.12f, 1.11f, 0.25f, new(-0.8f, -0.6f, 0.45f));

        public Posture LeftOnHip() =>
            posture.LeftOnBody(-posture.Breadth * 0.4f - 0.135f, 0.98f, 0.05f, ElbowOut with { X = -1 });

        public Posture HandsOnHips() => posture.BothOnBody(posture.Breadth * 0.4f + 0.135f, 0.98f, 0.05f, ElbowOut);

        public Posture Flexing() =>
            posture.BothOnBody(posture.Breadth + 0.25f, 1.68f, 0.08f, new(1, -0.7f, 0)).Shrug(8);

        public Posture LeftFlexing() => posture.LeftOnBody(-posture.Breadth - 0.24f, 1.66f, 0.1f, new(-1, -0.7f, 0));

        /// <summary>The gun at rest in the right hand: a pistol raised, a shotgun shouldered, a rifle across the body.</summary>
        public Posture Carrying(GameWire.CharClass weapon) =>
            weapon switch
            {
                Pistol => posture.RightOnBody(posture.Breadth + 0.1f, 1.34f, 0.27f, ElbowDown).Pointing(-72, 55),
                Pumpgun => posture.RightOnBody(posture.Breadth + 0.08f, 1.3f, 0.3f, ElbowDown).Pointing(-116, -48),
                _ => posture.RightOnBody(0.14f, 1.08f, 0.27f, ElbowOut).Pointing(16, -72, -8),
            };

        /// <summary>The gun hangs from a limp arm.</summary>
        public Posture Dangling() => posture.RightOnBody(posture.Breadth + 0.1f, 0.81f, 0.08f).Pointing(50, 35);

        public Posture OnForegrip() => posture.Supporting(Gun.Foregrip);

        /// <summary>Puts the left hand back on a long gun that has moved.</summary>
        public Posture Holding(GameWire.CharClass weapon) => weapon == Pistol ? posture : posture.OnForegrip();

        /// <summary>Bent over a wound, by a share from 0 to 1.</summary>
        public Posture Hunched(float share) =>
            posture
                .Shift(y: -0.05f * share, z: -0.04f * share)
                .Bend(22 * share, 0, 5 * share)
                .Look(20 * share, -8 * share);
    }

    /// <summary>Facing the enemy with the gun lowered.</summary>
    public static Posture Ready(GameWire.Gender gender, GameWire.CharClass weapon)
    {
        var body = Braced(gender, weapon).Shift(y: 0.02f);
        return weapon switch
        {
            Pistol => body.Right(0.3f, 0.88f, 0.27f).Pointing(42, -6),
            Pumpgun => body.Bend(yaw: -12).Right(0.2f, 1.06f, 0.2f, ElbowOut).Pointing(-32, -42).OnForegrip(),
            _ => body.Bend(yaw: -10).Right(0.19f, 1.13f, 0.2f, ElbowOut).Pointing(26, -32).OnForegrip(),
        };
    }

    /// <summary>The barrel along +z: a pistol at arm's length, a shotgun from the hip, a rifle from the shoulder.</summary>
    public static Posture Aiming(GameWire.Gender gender, GameWire.CharClass weapon)
    {
        var body = Braced(gender, weapon);
        return weapon switch
        {
            Pistol => body.Bend(yaw: -16)
                .Right(0.17f, 1.35f, 0.72f, ElbowDown)
                .Pointing()
                .Look(3, 0, -4)
                .LeftOnBody(-body.Breadth - 0.12f, 0.9f, 0.14f),
            Pumpgun => body.Bend(2, 10).Right(0.23f, 1.04f, 0.13f).Pointing(-2).OnForegrip().Look(4),
            _ => body.Bend(7, 12)
                .Right(0.2f, 1.25f, 0.24f, new(1, -0.7f, -0.2f))
                .Pointing()
                .OnForegrip()
                .Look(7, 0, -9),
        };
    }

    private static Posture Braced(GameWire.Gender gender, GameWire.CharClass weapon) =>
        weapon == Pistol
            ? Posture
                .Of(gender)
                .Shift(y: -0.055f)
                .Tilt(yaw: -24)
                .RightFoot(0.15f, 0.22f, 2)
                .LeftFoot(-0.19f, -0.2f, -48)
            : Posture.Of(gender).Shift(y: -0.075f).Tilt(3, 32).RightFoot(0.2f, -0.24f, 56).LeftFoot(-0.15f, 0.25f, 6);
}
