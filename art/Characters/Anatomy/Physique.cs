using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Anatomy;

/// <summary>
/// The shape of a gender's body, in millimetres. Both have their rings at the same levels, so one pattern fits both.
/// The arm and the leg are the right ones, around their own bones.
/// </summary>
internal sealed class Physique
{
    public const float Crotch = 790;
    public const float Waist = 1000;
    public const float Collar = 1485;
    public const float NeckTop = 1590;
    public const float Wrist = 822;
    public const float ArmTop = 1468;
    public const float Ankle = 85;
    public const float LegTop = 940;

    private static readonly float[] TrunkAngles = [0, 25, 55, 90, 125, 155, 180];
    private static readonly float[] LimbAngles = [0, 45, 90, 135, 180];

    public static Physique Male =>
        field ??= new()
        {
            Trunk = TrunkThrough(
                    new(Crotch, 60, 60) { Swell = 10 },
                    new(860, 182, 118, 0, -6) { Swell = 20 },
                    new(940, 184, 126, 0, -4) { Swell = 26 },
                    new(Waist, 174, 122) { Swell = 34 },
                    new(1080, 176, 128, 0, 4) { Swell = 44 },
                    new(1190, 198, 138, 0, 6) { Swell = 28 },
                    new(1270, 216, 156, 0, 12) { Swell = 10 },
                    new(1370, 220, 144, 0, 4) { Swell = 6 },
                    new(1435, 196, 110, 0, -8) { Swell = 6 },
                    new(Collar, 92, 80, 0, -10) { Swell = 8 },
                    new(1505, 72, 70, 0, -4) { Swell = 8 },
                    new(NeckTop, 70, 68) { Swell = 8 }
                )
                .Swelling(spot => Forwards(spot, 1080, 170, 48)),
            Arm = ArmOf(girth: 1, shoulderDrop: 16),
            Leg = Hull.Through(
                LimbAngles,
                new(Ankle, 50, 55),
                new(340, 76, 84, 0, -6) { Swell = 9 },
                new(440, 76, 82, 0, 2) { Swell = 10 },
                new(540, 82, 90, 0, 6) { Swell = 12 },
                new(720, 98, 110, 0, 4) { Swell = 17 },
                new(840, 100, 116, -4) { Swell = 20 },
                new(LegTop, 66, 90, -14) { Swell = 20 }
            ),
            NeckRadius = 72,
            NeckBase = 1480,
            HeadScale = 1.08f,
            HandScale = 1.08f,
            FootScale = 1,
        };

    public static Physique Female =>
        field ??= new()
        {
            Trunk = TrunkThrough(
                    new(Crotch, 60, 56) { Swell = 10 },
                    new(860, 182, 118, 0, -14) { Swell = 24 },
                    new(940, 176, 120, 0, -14) { Swell = 28 },
                    new(Waist, 150, 102, 0, -4) { Swell = 34 },
                    new(1080, 124, 90, 0, 4) { Swell = 44 },
                    new(1190, 140, 102, 0, 6) { Swell = 30 },
                    new(1270, 158, 110, 0, 4) { Swell = 18 },
                    new(1370, 168, 100) { Swell = 10 },
                    new(1435, 158, 76, 0, -8) { Swell = 6 },
                    new(Collar, 68, 58, 0, -8) { Swell = 7 },
                    new(1505, 48, 49, 0, -4) { Swell = 8 },
                    new(NeckTop, 46, 48, 0, 2) { Swell = 8 }
                )
                .Reshaped((spot, point) => point + Bust(spot) - Vector3.UnitY * 32 * Bump(spot.Level, Collar, 105))
                .Swelling(spot => Forwards(spot, 1080, 170, 20)),
            Arm = ArmOf(girth: 0.68f, shoulderDrop: 40),
            Leg = Hull.Through(
                LimbAngles,
                new(Ankle, 37, 41),
                new(340, 61, 68, 0, -8) { Swell = 10 },
                new(440, 58, 63, 0, 2) { Swell = 12 },
                new(540, 66, 72, 0, 6) { Swell = 15 },
                new(720, 92, 98, 0, 2) { Swell = 20 },
                new(840, 98, 110, -2, -6) { Swell = 24 },
                new(LegTop, 60, 84, -18, -8) { Swell = 22 }
            ),
            NeckRadius = 49,
            NeckBase = 1450,
            HeadScale = 1,
            HandScale = 0.84f,
            FootScale = 0.84f,
        };

    public required Hull Trunk { get; init; }
    public required Hull Arm { get; init; }
    public required Hull Leg { get; init; }
    public required float NeckRadius { get; init; }

    /// <summary>The true height of the level <see cref="Collar"/>.</summary>
    public required float NeckBase { get; init; }
    public required float HeadScale { get; init; }
    public required float HandScale { get; init; }
    public required float FootScale { get; init; }

    private static Hull TrunkThrough(params Ring[] rings) =>
        Hull.Through(TrunkAngles, [.. rings.Select(ring => ring with { Squareness = ring.Y < Collar ? 0.3f : 0 })]);

    private static Hull ArmOf(float girth, float shoulderDrop)
    {
        Ring[] rings =
        [
            new(Wrist, 42, 47) { Swell = 2 },
            new(1030, 68, 72) { Swell = 9 },
            new(1130, 60, 66) { Swell = 11 },
            new(1240, 76, 87, 0, 4) { Swell = 13 },
            new(1375, 88, 92, -4) { Swell = 10 },
            new(1440, 74, 74, -30, -4) { Swell = 8 },
            new(ArmTop, 0, 0, -90, -6),
        ];
        return Hull.Through(LimbAngles, rings)
            .Reshaped(
                (spot, point) =>
                    point * new Vector3(girth, 1, girth) - Vector3.UnitY * shoulderDrop * Bump(spot.Level, ArmTop, 110)
            );
    }

    private static Vector3 Bust(Spot spot) =>
        Vector3.UnitZ * 50 * Bump(spot.Level, 1275, 100) * Bump(MathF.Abs(spot.Degrees), 26, 70);

    private static Vector3 Forwards(Spot spot, float level, float reach, float distance) =>
        Vector3.UnitZ * distance * Bump(spot.Level, level, reach) * Bump(spot.Degrees, 0, 100);

    /// <summary>1 at the peak, falling evenly to 0 on both sides.</summary>
    private static float Bump(float value, float peak, float reach) =>
        MathF.Max(0, 1 - MathF.Abs(value - peak) / reach);
}
