/*
 * Build picks one accessory by number, models it on a fitting for the given gender and returns the
 * fitting's mesh. The models return nothing: they draw through a Drape or Sketch taken from the
 * fitting, so ToMesh has to come last. Places on the trunk are spots of an angle in degrees, 0 in
 * front and 180 behind, and a level.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Clothes;

/// <summary>What is worn on top of everything else.</summary>
public static class AccessoryModels
{
    /// <summary>
    /// Callers pass these as plain numbers from 1, so the order must hold; 0 throws.
    /// </summary>
    private enum Style
    {
        Chain = 1,
        DogTags,
        Neckerchief,
        Bandolier,
        Cigar,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        var worn = fitting.Trunk.Paint(color);
        Action model = (Style)style switch
        {
            Style.Chain => () => Chain(worn.Polished(0.7f).Above(20)),
            Style.DogTags => () => DogTags(worn.Polished(0.5f).Above(14)),
            Style.Neckerchief => () => Neckerchief(worn, fitting.Physique),
            Style.Bandolier => () => Bandolier(worn.Raised(32, rim: 28)),
            Style.Cigar => () => Cigar(fitting.Head.Paint(color)),
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        model();
        return fitting.ToMesh();
    }

    private static void Necklace(Drape metal, float radius)
    {
        foreach (var side in metal.BothSides())
        {
            // Half a necklace, from the nape to the breast. Both halves share the angles 180 and
            // 0, where they meet.
            side.Cord(radius, (180, 1488), (125, 1488), (70, 1484), (30, 1435), (16, 1370), (0, 1318));
        }
    }

    private static void Chain(Drape gold)
    {
        Necklace(gold, 11);
        var medal = gold.At((0, 1285)).Pitch(90).Cylinder(36, 9);
        medal.Paint(gold.Sketch.CurrentPaint.Shade(0.7f)).Up(9).Cone(22, 8, 5);
    }

    private static void DogTags(Drape steel)
    {
        Necklace(steel, 4);
        steel.At((-3, 1292)).Roll(-12).Box(28, 48, 4);
        // Lifted by the 4 that the first tag is thick, since the two overlap.
        steel.Shade(0.8f).Above(4).At((3, 1284)).Roll(14).Box(28, 48, 4);
    }

    private static void Neckerchief(Drape cloth, Physique physique)
    {
        var (neck, level) = (physique.NeckRadius, physique.NeckBase);
        cloth
            .Shade(0.85f)
            .Sketch.Sleeve(
                8,
                new(level - 16, neck + 30) { Tilt = 14, Swell = 8 },
                new(level + 12, neck + 26) { Tilt = 14, Swell = 8 },
                new(level + 30, neck) { Tilt = 12, Swell = 8 }
            );
        var bib = cloth.Raised(26).CoverBoth((0, 1335), (24, 1410), (55, 1478), (0, 1478));
        bib.Paint(Paints.Cream).Above().CoverBoth((0, 1352), (20, 1414), (18, 1420), (0, 1364));
        cloth.Sketch.At(0, level + 18, -neck - 28).Ball(20, 5);
    }

    private static void Bandolier(Drape leather)
    {
        // The belt is one closed loop in three straps, cut where the angle jumps from 180 to -180.
        // Neighbouring straps share their end spots, so move both together.
        Spot[] front = [(-90, 1040), (-45, 1085), (0, 1215), (32, 1350), (52, 1435), (90, 1458)];
        leather
            .Strap(58, front)
            .Strap(58, (90, 1458), (128, 1435), (148, 1350), (180, 1215))
            .Strap(58, (-180, 1215), (-135, 1085), (-90, 1040));
        for (var shell = 0; shell < 7; shell++)
        {
            // Three shells sit at quarters of the lower stretch, from (-33.75, 1117.5) on. The
            // fourth lies on the bend at (0, 1215), and the last reaches about (28, 1334), short
            // of the next bend.
            var spot =
                shell < 3
                    ? Vector2.Lerp(front[1].Vector, front[2].Vector, (shell + 1) / 4f)
                    : Vector2.Lerp(front[2].Vector, front[3].Vector, (shell - 3) / 3.4f);
            leather
                .Paint(Trims.Brass)
                .At(spot)
                .Roll(48)
                .At(0, -34, 6)
                .Loft(4, new(0, 13), new(46, 13) { Paint = Paints.Rust }, new(72, 0));
        }
    }

    /// <summary>
    /// The two points are about 99.7 apart, so the last ring, at 100, ends on the second one.
    /// Repainting at 44 with the current paint closes the brass band.
    /// </summary>
    private static void Cigar(Sketch head) =>
        head.Along(new(20, -86, 120), new(96, -104, 182))
            .Loft(
                6,
                new(0, 9),
                new(34, 11) { Paint = Trims.Brass },
                new(44, 11) { Paint = head.CurrentPaint },
                new(84, 11) { Paint = Paints.Concrete },
                new(94, 10) { Paint = new Paint(Color.Hex(0xFF6A24), Glow: 1) },
                new(100, 6)
            );
}
