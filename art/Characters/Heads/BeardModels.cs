/*
 * Builds the beards that have a shape of their own, always on a male head. Each style begins with
 * a moustache made of mirrored tubes; the goatee adds a small loft, and the two fuller styles add
 * a hull draped round the jaw by Beard. Build takes no colour, as the hair is mapped to the dye of
 * the head's picture. Callers should ask HasMesh first, since Build throws for stubble.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;
using static Brask.Art.Characters.Heads.Skull;

namespace Brask.Art.Characters.Heads;

/// <summary>Beards. They clear the widest jaw, and their rims reach in to the narrowest.</summary>
public static class BeardModels
{
    /// <summary>
    /// The order matters: HasMesh treats every number above Stubble as a beard with a mesh.
    /// </summary>
    private enum Style
    {
        Stubble = 1,
        Goatee,
        Horseshoe,
        Full,
        Long,
    }

    /// <summary>Stubble is only painted.</summary>
    public static bool HasMesh(int style) => (Style)style > Style.Stubble;

    public static Mesh Build(int style)
    {
        var fitting = new Fitting(GameWire.Gender.Male);
        var hair = fitting.Head.Mapped(HeadLayout.Dye);
        switch ((Style)style)
        {
            case Style.Goatee:
                Moustache(hair, 8, new Vector3(42, -86, 124));
                hair.Loft(
                    6,
                    new(-106, 12, 6, 0, 128),
                    new(-124, 34, 22, 0, 114),
                    new(-152, 32, 28, 0, 106),
                    new(-196, 0, 0, 0, 124)
                );
                break;
            case Style.Horseshoe:
                Moustache(hair, 14, new(47, -90, 123), new(46, -148, 106));
                break;
            case Style.Full:
                Moustache(hair, 13, new Vector3(54, -94, 130));
                Beard(hair, Section(-196, 0, 96, 96), Section(-184, 62, 136, 30));
                break;
            case Style.Long:
                Moustache(hair, 15, new(50, -88, 136), new(74, -112, 128));
                // The share of the chest bone is 0 at a height of 1.47 and above, a half at 1.345
                // and 1 from 1.22 down. The tip thus rests with the chest while the upper part
                // turns with the head.
                var hanging = hair.Skinned(point =>
                    new((int)Bone.Head, (int)Bone.Chest, Maths.Clamp01((1.47f - point.Y) * 4))
                );
                Beard(hanging, Section(-330, 0, 192, 192), Section(-262, 46, 186, 120), Section(-200, 80, 166, 50));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(style));
        }
        return fitting.ToMesh();
    }

    private static void Moustache(Sketch hair, float radius, params Vector3[] ends)
    {
        foreach (var side in hair.BothSides())
        {
            // The first point has x = 0, so the two mirrored halves meet under the nose. The given
            // ends continue outwards from there.
            side.Tube(radius, [new(0, -66, 135), new(28, -70, 131), .. ends], radius * 0.6f, sides: 5);
        }
    }

    /// <summary>
    /// The rings must come lowest first and stay below -146, where the jaw begins, and one at least
    /// is needed for the bottom. Both callers start with a ring of no width or depth, which closes
    /// the beard to a point.
    /// </summary>
    private static void Beard(Sketch hair, params Ring[] belowTheChin)
    {
        Ring[] jaw =
        [
            Section(-146, 100, 146, -10),
            Section(-112, 119, 142, -50),
            Section(-68, 128, 138, -88),
            Section(-26, 125, 132, -114),
            Section(24, 122, 128, -126),
        ];
        var bottom = belowTheChin[0].Y;
        new Drape(hair, Hull.Through(Angles, [.. belowTheChin, .. jaw])) { Streaks = 0.14f }
            .Raised(0, rim: 34)
            .CoverBoth(
                (0, -106),
                (14, -104),
                (22, -74),
                (44, -62),
                (64, -34),
                (73, 24),
                (84, 24),
                (90, -50),
                (112, -112),
                (180, -146),
                (180, bottom),
                (0, bottom)
            );
    }
}
