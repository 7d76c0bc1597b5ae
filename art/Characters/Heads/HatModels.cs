/*
 * Builds the mesh of one piece of head gear. Build grows the plain skull by Room, paints it and
 * hands the drape to the model chosen by style number; the fitting then gives the mesh.
 * Close-fitting gear is cut from that drape with SkullCap, often edged by Hem, whereas Stetson and
 * Fedora put a crown and a brim of their own on a tilted frame that both share.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;
using static Brask.Art.Characters.Heads.Skull;

namespace Brask.Art.Characters.Heads;

/// <summary>Head gear, all of it roomy enough for low hair.</summary>
public static class HatModels
{
    /// <summary>
    /// This has to exceed the lift of any hair worn below it. The quiff of the Cropped style grows
    /// by 21, which leaves 2 to spare.
    /// </summary>
    private const float Room = 23;

    private static readonly float[] BrimAngles = [0, 30, 60, 90, 120, 150, 180];

    private enum Style
    {
        Bandana = 1,
        Stetson,
        SpikedHelmet,
        Cap,
        Fedora,
        Beanie,
        FurHat,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        Action<Drape> model = (Style)style switch
        {
            Style.Bandana => Bandana,
            Style.Stetson => Stetson,
            Style.SpikedHelmet => SpikedHelmet,
            Style.Cap => Cap,
            Style.Fedora => Fedora,
            Style.Beanie => Beanie,
            Style.FurHat => FurHat,
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        model(new Drape(fitting.Head.Paint(color), Plain.Grown(_ => Room)).Raised(0, rim: Room + 2));
        return fitting.ToMesh();
    }

    /// <summary>
    /// The lower edge falls from the brow to the nape; raise lifts that edge but not the top.
    /// </summary>
    private static void SkullCap(Drape cloth, float top = Crown, float raise = 0) =>
        cloth.CoverBoth((0, 54 + raise), (66, 44 + raise), (90, 30 + raise), (180, raise), (180, top), (0, top));

    /// <summary>
    /// A strip whose upper edge is SkullCap's lower edge with the height as its raise. The height
    /// must therefore exceed the raise of the cap it borders, or a gap opens between them: Bandana
    /// pairs 26 with 24, Beanie 44 with 30.
    /// </summary>
    private static void Hem(Drape cloth, float height) =>
        cloth.CoverBoth(
            (0, 52),
            (66, 42),
            (90, 28),
            (180, -2),
            (180, height),
            (90, 30 + height),
            (66, 44 + height),
            (0, 54 + height)
        );

    private static void Bandana(Drape cloth)
    {
        SkullCap(cloth, raise: 24);
        Hem(cloth.Shade(0.86f).Raised(2, rim: Room + 4), 26);
        foreach (var side in cloth.Paint(Paints.Cream).Above(4).BothSides())
        {
            foreach (var spot in (Spot[])[(10, 66), (31, 62), (54, 59), (78, 50), (105, 38)])
            {
                side.At(spot).Face(new(-8, 0, 0), new(0, -7, 0), new(8, 0, 0), new(0, 7, 0));
            }
            // The loop's sketches are painted cream for the diamonds, so the knot takes the
            // cloth's own paint again.
            var knot = side.Sketch.Paint(cloth.Sketch.CurrentPaint).At(10, 14, -158).Ball(19, 5);
            knot.Along(default, new(40, -90, -30)).Loft(4, new(0, 8), new(50, 24, 8), new(116, 0));
        }
    }

    private static void Stetson(Drape felt)
    {
        var crown = HatCrown(felt, 208, Paints.DarkWood);
        // The brim stays flat up to 110 from the middle and then curls up ever faster: by 15.5 at
        // 173 and by the full 62 at its edge of 236.
        Brim(crown, new(236, 262), (x, _) => MathF.Pow(MathF.Max(0, MathF.Abs(x) - 110) / 126, 2) * 62);
        crown.Paint(Paints.Chrome).At(0, 86, 152).Roll(45).Box(18, 18, 8);
    }

    /// <summary>
    /// The brim dips by about 6 at the front edge and rises by about 21 at the back.
    /// </summary>
    private static void Fedora(Drape felt) =>
        Brim(HatCrown(felt, 194, Paints.Rubber), new(192, 214), (_, z) => z > 0 ? z * -0.03f : z * -0.1f);

    /// <summary>A dented crown with a band, tipped back off the brows. Gives the frame for its brim.</summary>
    private static Sketch HatCrown(Drape felt, float top, Paint band)
    {
        var hat = felt.Sketch.At(0, -4, 6).Pitch(-7);
        // Points at the top whose x is about 0 sink by 16 while the sides stay up, which creases
        // the crown from front to back. Since top - 30 is a section too, top has to stay well
        // above 130 to keep the sections in order.
        var crown = Hull.Through(
                BrimAngles,
                Section(62, 143, 152, -160),
                Section(100, 140, 146, -156),
                Section(top - 30, 116, 120, -136),
                Section(top, 78, 92, -112),
                Section(top + 1, 0, 0, 0)
            )
            .Reshaped(
                (spot, point) => spot.Level >= top && MathF.Abs(point.X) < 1 ? point - Vector3.UnitY * 16 : point
            );
        var drape = new Drape(hat, crown).Band(100, top + 1);
        drape.Paint(band).Band(62, 100);
        return hat;
    }

    private static void Brim(Sketch hat, Vector2 radii, Func<float, float, float> curl)
    {
        // The rings go out along the underside, up the edge and back in over the upper side. They
        // end at 130 by 140, within the crown's lowest section of 143 by 152, so the inner edge is
        // hidden. The curl moves both faces alike and keeps the brim's thickness.
        var brim = Hull.Through(
            BrimAngles,
            new(58, 100, 110),
            new(59, radii.X * 0.8f, radii.Y * 0.8f),
            new(60, radii.X, radii.Y),
            new(68, radii.X, radii.Y),
            new(69, radii.X * 0.8f, radii.Y * 0.8f),
            new(70, 130, 140)
        );
        new Drape(hat, brim.Reshaped((_, point) => point + Vector3.UnitY * curl(point.X, point.Z))).Band(58, 70);
    }

    private static void SpikedHelmet(Drape shell)
    {
        shell = shell.Paint(shell.Sketch.CurrentPaint.Glossy(0.45f)).Raised(4, rim: Room);
        SkullCap(shell, raise: 10);
        Hem(shell.Paint(Paints.Steel).Raised(5, rim: Room + 10), 11);
        shell.Sketch.Paint(Paints.Chrome).At(0, 176, -8).Loft(6, new(0, 36), new(14, 17), new(84, 0));
        foreach (var side in shell.Paint(Paints.Chrome).BothSides())
        {
            foreach (var spot in (Spot[])[(20, 82), (60, 72), (105, 54)])
            {
                side.At(spot).Pitch(90).Cone(9, 10, 4);
            }
        }
    }

    private static void Cap(Drape cloth)
    {
        SkullCap(cloth, raise: 8);
        cloth.Paint(Paints.Cream).Above().CoverBoth((0, 68), (36, 64), (40, 112), (0, 124));
        cloth.Above(4).Cover((0, 76), (13, 94), (0, 112), (-13, 94));
        cloth.Sketch.At(0, 174, -8).Cylinder(13, 10, 5);
        foreach (var side in cloth.Shade(0.8f).Sketch.At(0, 68, 110).Pitch(2).BothSides())
        {
            // Half a peak: pitched by 90 degrees, the outline's y points forwards. Both halves
            // have their straight edge at x = 0, where they join.
            side.Roll(-9).Pitch(90).Extrude(10, new(0, 20), new(118, -30), new(112, 80), new(72, 132), new(0, 144));
        }
    }

    private static void Beanie(Drape wool)
    {
        wool = wool with { Streaks = 0.12f };
        // Above level 78 the wool slouches, further the higher it is: at level 158 by 32 up and 20
        // back. The hem below is cut from the unslouched hull.
        SkullCap(
            wool.On(
                wool.Hull.Reshaped(
                    (spot, point) => point + new Vector3(0, 0.4f, -0.25f) * MathF.Max(0, spot.Level - 78)
                )
            ),
            raise: 30
        );
        Hem(wool.Shade(1.12f).Raised(8, rim: Room + 10), 44);
    }

    private static void FurHat(Drape fur)
    {
        fur = fur with { Streaks = 0.16f };
        SkullCap(fur.Shade(0.7f).Raised(8), raise: 50);
        // The flaps have a wider hull of their own, from level -90 to 150, and their outlines use
        // that whole range: the ear flaps hang to -90 and the front one reaches 150.
        var flap = fur.Shade(1.25f)
            .On(
                Hull.Through(
                    Angles,
                    Section(-90, 146, 140, -140),
                    Section(-30, 160, 150, -166),
                    Section(52, 160, 164, -172),
                    Section(110, 162, 174, -172),
                    Section(150, 140, 154, -150)
                )
            )
            .Raised(0, rim: 44);
        flap.CoverBoth((0, 54), (50, 50), (48, 140), (0, 150));
        flap.Shade(0.9f)
            .CoverBoth(
                (54, 120),
                (56, 44),
                (68, 20),
                (72, -76),
                (88, -90),
                (110, -76),
                (122, -20),
                (180, -20),
                (180, 110)
            );
        flap.Paint(Paints.Red).At((0, 100)).Roll(45).Box(26, 26, 10);
    }
}
