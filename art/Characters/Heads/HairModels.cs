/*
 * Builds the mesh of one hair style. Build makes a drape over the plain skull, with its texture
 * coordinates fixed on the dye strip, and hands it to the model chosen by style number; the
 * fitting then gives the mesh. Low styles cover a slightly grown skull inside a hairline, long
 * ones hang on a hull that Falling carries on below the temples, and the rest add lofts and balls
 * in the head's own frame. Spots are given as degrees from the front and a level, and positive z
 * points forwards.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;
using static Brask.Art.Characters.Heads.Skull;

namespace Brask.Art.Characters.Heads;

/// <summary>Hair styles. All but the mohawk, afro, pompadour and top knot stay low enough to be worn under a hat.</summary>
public static class HairModels
{
    private const float Streaks = 0.16f;

    private static readonly Paint Tie = 0xB8302C;

    /// <summary>From the temple, round the ear and the nape, over the crown.</summary>
    private static readonly Spot[] BehindTheTemple =
    [
        (66, 34),
        (72, -18),
        (82, -16),
        (85, 22),
        (104, 22),
        (114, -34),
        (140, -72),
        (180, -80),
        (180, Crown),
        (0, Crown),
    ];

    private enum Style
    {
        Cropped = 1,
        Ponytail,
        Mohawk,
        Long,
        Afro,
        SlickedBack,
        Pompadour,
        Bob,
        Braids,
        TopKnot,
    }

    public static Mesh Build(GameWire.Gender gender, int style)
    {
        var fitting = new Fitting(gender);
        var hair = new Drape(fitting.Hanging.Mapped(HeadLayout.Dye), Plain) { Streaks = Streaks, Smoothness = 0 };
        // One number can stand for two cuts: Cropped gives women the Pixie.
        Action<Drape> model = (Style)style switch
        {
            Style.Cropped => fitting.IsFemale ? Pixie : Cropped,
            Style.Ponytail => Ponytail,
            Style.Mohawk => Mohawk,
            Style.Long => Long,
            Style.Afro => Afro,
            Style.SlickedBack => SlickedBack,
            Style.Pompadour => Pompadour,
            Style.Bob => Bob,
            Style.Braids => Braids,
            Style.TopKnot => TopKnot,
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        model(hair);
        return fitting.ToMesh();
    }

    /// <summary>
    /// The hairline runs from the front middle to the temple, where BehindTheTemple takes over and
    /// leads round the back to the crown and the front again. It must therefore start at 0 degrees
    /// and end short of 66, or the outline would cross itself. The lift counts above level 50 only,
    /// and the rim follows it: a lift of 17 gives a rim of 19.
    /// </summary>
    private static void Cap(Drape hair, float lift, params IEnumerable<Spot> hairline) =>
        hair.On(Plain.Grown(spot => spot.Level > 50 ? lift : 8))
            .Raised(0, rim: lift + 2)
            .CoverBoth([.. hairline, .. BehindTheTemple]);

    private static void Cropped(Drape hair)
    {
        // Short at the sides and tallest over the brow: (20, 93) grows by 8, (20, 120) by 21 and
        // (90, 120) by 15.
        var quiff = Plain.Grown(spot =>
            spot.Level < 100 ? 8
            : MathF.Abs(spot.Degrees) < 50 ? 21
            : 15
        );
        hair.On(quiff).Raised(0, rim: 16).CoverBoth([(0, 88), (20, 93), (46, 98), (52, 66), .. BehindTheTemple]);
    }

    private static void Pixie(Drape hair)
    {
        Cap(hair, 14, (0, 96), (40, 84));
        // The fringe is swept to one side, so it is a single Cover across the middle, with
        // negative degrees beyond it, and it lies higher than the cap's lift of 14.
        hair.Raised(18)
            .Cover((-40, 104), (-8, 70), (-6, 80), (26, 50), (26, 62), (62, 26), (70, 80), (50, 132), (-30, 132));
    }

    private static void Parted(Drape hair) => Cap(hair, 17, (0, 104), (18, 88), (44, 66));

    private static void Ponytail(Drape hair)
    {
        Parted(hair);
        hair.Sketch.Paint(Tie).Limb(new(0, -14, -120), new(0, -20, -160), 24);
        // The rings run downwards and drift up to 26 sideways, so that the tail does not hang dead
        // straight; the last has no width and closes it in a point.
        hair.Sketch.Loft(
            6,
            new(4, 14, 14, 0, -166),
            new(-24, 40, 36, 0, -184),
            new(-100, 48, 40, 14, -200),
            new(-190, 34, 28, 26, -204),
            new(-290, 0, 0, 16, -196)
        );
    }

    private static void Mohawk(Drape hair)
    {
        const int Spikes = 7;
        for (var spike = 0; spike < Spikes; spike++)
        {
            // The third spike is the tallest at 118, the first is 100 and the last 82. They fan
            // out from one hub in steps of 25 degrees, about 51 apart at a radius of 116, which is
            // less than twice their half depth of 46, so their feet overlap and leave no gaps.
            var height = 118 - 9 * MathF.Abs(spike - 2);
            hair.Shade(1 - spike % 2 * Streaks)
                .Sketch.At(0, 22, -4)
                .Pitch(44 - spike * 25)
                .Up(116)
                .Loft(4, new(0, 30, 46), new(height * 0.5f, 20, 32, 0, -4), new(height, 0, 0, 0, -22));
        }
    }

    /// <summary>Hair that falls loose from the skull, through further sections below the temples.</summary>
    private static Drape Falling(Drape hair, params Ring[] below)
    {
        // These sections start at level 36, so the ones passed in must all lie lower and be listed
        // from the bottom up. The last one shrinks to a point at 172, which is why the outlines of
        // Long and Bob end there and not at Crown.
        Ring[] above =
        [
            Section(36, 135, 140, -149),
            Section(78, 132, 139, -148),
            Section(126, 106, 108, -121),
            Section(160, 60, 58, -72),
            Section(172, 0, -8, -8),
        ];
        return hair.On(Hull.Through(Angles, [.. below, .. above])).Raised(0, rim: 20) with { IsLined = true };
    }

    private static void Long(Drape hair)
    {
        var mane = Falling(
            hair,
            Section(-330, 120, -20, -200),
            Section(-200, 150, 40, -178),
            Section(-120, 152, 110, -156),
            Section(-30, 144, 132, -150)
        );
        mane.CoverBoth([
            (0, 112),
            (16, 92),
            (42, 52),
            (56, -10),
            (60, -120),
            (74, -196),
            (100, -180),
            .. Spot.Zigzag((116, -225), (180, -225), 2, 30),
            (180, 172),
            (0, 172),
        ]);
        foreach (var side in hair.Sketch.BothSides())
        {
            // A loose lock on either side, pointed at both ends, that swings forwards from z = 56
            // to 160 as it falls.
            side.Loft(
                5,
                new(10, 0, 0, 112, 56),
                new(-50, 18, 26, 118, 54),
                new(-130, 30, 32, 116, 62),
                new(-215, 34, 22, 112, 108),
                new(-310, 0, 0, 98, 160)
            );
        }
    }

    /// <summary>
    /// The spots at 10, 12 and 15 degrees cut a notch 14 high into the fringe. The lower edge rises
    /// from -130 beside the face to -104 at the back, and has to stay above the lowest section at
    /// -132.
    /// </summary>
    private static void Bob(Drape hair) =>
        Falling(hair, Section(-132, 122, 112, -112), Section(-90, 152, 132, -150), Section(-30, 150, 138, -156))
            .CoverBoth(
                (0, 50),
                (10, 48),
                (12, 62),
                (15, 48),
                (44, 46),
                (52, -30),
                (48, -130),
                (90, -124),
                (180, -104),
                (180, 172),
                (0, 172)
            );

    private static void Afro(Drape hair)
    {
        hair.Raised(8).CoverBoth((0, 92), (44, 84), (66, 34), (90, 22), (90, 118), (0, 118));
        var dice = new Dice(5);
        var ball = Hull.Through(
            [0, 26, 52, 78, 104, 130, 155, 180],
            Section(-70, 0, -70, -70),
            Section(-52, 112, 10, -150),
            Section(0, 160, 70, -190),
            Section(60, 182, 112, -206),
            Section(110, 184, 148, -204),
            Section(166, 162, 138, -182),
            Section(214, 116, 94, -138),
            Section(244, 56, 36, -80),
            Section(252, 0, -22, -22)
        );
        // Random growth is left out where several spots share one place: at the back seam, and at
        // the two ends, where the hull closes in a point. Different rolls there would tear the
        // surface open. Levels -52 to 244 are roughened, while -70 and 252 stay put.
        var curls = ball.Grown(spot =>
            MathF.Abs(spot.Degrees) == 180 || spot.Level is < -60 or > 250 ? 0 : dice.Spread(8)
        );
        (hair.On(curls) with { Streaks = 0.07f }).Band(-70, 252);
    }

    private static void SlickedBack(Drape hair)
    {
        var combed = Plain
            .Grown(spot => spot.Level < 100 ? 6 : 19)
            .Reshaped((spot, point) => point - Vector3.UnitZ * (spot.Level < 100 ? 0 : 4));
        var oiled = hair.On(combed).Paint(Paint.Primer.Glossy(0.3f)).Raised(0, rim: 16);
        oiled.CoverBoth([(0, 82), (16, 98), (44, 106), (54, 70), .. BehindTheTemple]);
        // Dark, narrow strips that run backwards over the oiled hair and pass for the furrows of a
        // comb.
        oiled
            .Shade(0.7f)
            .Above()
            .CoverBoth((9, 98), (12, 100), (30, 150), (22, 150))
            .CoverBoth((30, 106), (34, 107), (84, 142), (74, 142))
            .CoverBoth((58, 78), (130, 72), (58, 84));
    }

    private static void Pompadour(Drape hair)
    {
        Cap(hair, 12, (0, 92), (48, 88));
        // Pitched by 90 degrees, the loft runs from back to front: ring levels become z, from -110
        // to 176, and the negative last values become height, from 118 up to 160 at the front.
        hair.Paint(Paint.Primer.Glossy(0.15f))
            .Sketch.Pitch(90)
            .Loft(
                8,
                new(-110, 40, 14, 0, -118),
                new(-30, 84, 40, 0, -140),
                new(70, 92, 58, 0, -148),
                new(140, 80, 58, 4, -154),
                new(176, 48, 34, 8, -160)
            );
    }

    private static void Braids(Drape hair)
    {
        const int Knots = 6;
        Parted(hair);
        var (top, end) = (new Vector3(116, -40, -34), new Vector3(108, -300, 170));
        // The bow is nothing at either end and strongest halfway, so the braid still starts at top
        // and meets its tie at end.
        Vector3 Along(float share) => Vector3.Lerp(top, end, share) + new Vector3(22, -14, 22) * float.SinPi(share);

        foreach (var side in hair.Sketch.BothSides())
        {
            for (var knot = 0; knot < Knots; knot++)
            {
                // The sign flips from knot to knot and between a knot's two ends. Knot 0 goes from
                // -6 to 6 and knot 1 from 6 back to -6, so neighbours meet while the braid
                // zigzags.
                var sway = Vector3.UnitX * (knot % 2 * 12 - 6);
                side.Paint(Paint.Primer.Shade(1 - knot % 2 * Streaks))
                    .Along(Along((float)knot / Knots) + sway, Along((knot + 1f) / Knots) - sway)
                    .Sleeve(5, new(-12, 8), new(26, 31 - knot * 1.5f), new(68, 10));
            }
            side.Paint(Tie).At(end).Up(-10).Cylinder(16, 16, 5);
            side.At(end).Loft(5, new(-8, 12), new(-34, 21), new(-78, 0));
        }
    }

    private static void TopKnot(Drape hair)
    {
        // The edge climbs to 112 at the sides and drops to 70 behind, which leaves the scalp below
        // it bare.
        hair.Raised(9)
            .CoverBoth((0, 84), (36, 90), (60, 104), (90, 112), (140, 100), (180, 70), (180, Crown), (0, Crown));
        var knot = hair.Sketch.At(0, 152, -44).Pitch(-22);
        knot.Paint(Tie).Cylinder(28, 30, 6);
        knot.Up(62).Scale(1, 0.85f, 1).Ball(52, 7);
    }
}
