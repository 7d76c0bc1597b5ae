using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Heads;

/// <summary>
/// The head, in millimetres from the height of the eyes. Faces differ only below the cheekbones and in front of the
/// ears, so the same eyes, glasses, hair and hats fit them all.
/// </summary>
internal static class Skull
{
    public const float Chin = -150;
    public const float Crown = 155;
    public const float EyeOffset = 50;

    public static readonly float[] Angles = [0, 20, 42, 66, 90, 120, 150, 180];

    public static readonly Ring[] Rings =
    [
        Section(Chin, 0, 80, 80),
        Section(-146, 46, 116, 20),
        Section(-112, 86, 127, -44),
        Section(-68, 105, 131, -88),
        Section(-26, 117, 128, -114),
        Section(4, 116, 121, -126),
        Section(36, 118, 129, -132),
        Section(78, 115, 123, -131),
        Section(118, 95, 97, -109),
        Section(145, 54, 52, -66),
        Section(Crown, 0, -8, -8),
    ];

    public static readonly Hull Plain = Hull.Through(Angles, Rings);

    /// <summary>A cross-section by its half width and the z of its front and back.</summary>
    public static Ring Section(float y, float halfWidth, float front, float back) =>
        new(y, halfWidth, (front - back) / 2, 0, (front + back) / 2) { Squareness = 0.2f };

    public static Hull Of(Features features) =>
        Plain.Reshaped(
            (spot, point) =>
            {
                var widening = spot.Level switch
                {
                    < -140 => features.Chin,
                    < -100 => features.Jaw,
                    < -50 => features.Cheeks,
                    _ => 1,
                };
                var rise = spot.Level < -100 ? features.ChinRise : 0;
                return point * new Vector3(MathF.Abs(spot.Degrees) <= 90 ? widening : 1, 1, 1) + Vector3.UnitY * rise;
            }
        );
}
