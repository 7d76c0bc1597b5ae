/*
 * Builds the mesh for a pair of feet, bare or in one of four kinds of footwear. Build picks a
 * drawing method by the style number and runs it once for each foot of a Fitting, which gathers
 * what is drawn and turns it into the mesh. The shod styles list their cross-sections from the
 * sole upwards and hand them to Shoe, which draws sole, upper and closing faces. Shoe gives back
 * the upper, on which the style then lays its straps, caps and seams.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Clothes;

/// <summary>Feet, and what they wear.</summary>
public static class ShoeModels
{
    /// <summary>
    /// Degrees from the front at 0 to the heel at 180. With no corner at 0 the toe ends blunt,
    /// whereas PointedToe has a corner there.
    /// </summary>
    private static readonly float[] RoundToe = [24, 68, 128, 180];
    private static readonly float[] PointedToe = [0, 50, 100, 145, 180];

    /// <summary>
    /// Build casts its style number to this, so the order of the members decides which number gives
    /// which shoe.
    /// </summary>
    private enum Style
    {
        Barefoot,
        BikerBoots,
        CowboyBoots,
        Sneakers,
        DressShoes,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        Action<Sketch, Paint> model = (Style)style switch
        {
            Style.Barefoot => (foot, _) => Barefoot(foot),
            Style.BikerBoots => BikerBoot,
            Style.CowboyBoots => CowboyBoot,
            Style.Sneakers => Sneaker,
            Style.DressShoes => DressShoe,
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        Array.ForEach(fitting.Feet, foot => model(foot, color));
        return fitting.ToMesh();
    }

    /// <summary>A cross-section by its half width and the z of its toe and heel.</summary>
    private static Ring Last(float y, float halfWidth, float toe, float heel) =>
        new(y, halfWidth, (toe - heel) / 2, 0, (toe + heel) / 2) { Squareness = 0.25f };

    private static Ring Shaft(float y, float radius) => new(y, radius + 4, radius + 11, 0, -3);

    /// <summary>Draws a sole and an upper through the rings, and gives the upper.</summary>
    private static Drape Shoe(Sketch foot, float[] angles, Paint upper, Paint sole, params Ring[] rings)
    {
        // The first ring is repeated at height 0, which gives the sole upright sides: for the
        // biker boot it fills 0 to 30 and the upper 30 to 310. Rings must come lowest first, and
        // there must be at least one.
        var (tread, top) = (rings[0] with { Y = 0 }, rings[^1].Y);
        var shoe = new Drape(foot, Hull.Through(angles, [tread, .. rings]));
        shoe.Paint(sole).Band(0, rings[0].Y);
        // The corners are reversed here but not for the rubber face that closes the opening, so
        // that this one faces down and that one up.
        foot.Paint(sole).Face([.. shoe.Hull.Angles.Skip(1).Reverse().Select(angle => tread.PointAt(angle))]);
        foot.Paint(Paints.Rubber).Face([.. shoe.Hull.Angles.Skip(1).Select(angle => rings[^1].PointAt(angle))]);
        return shoe.Paint(upper).Band(rings[0].Y, top);
    }

    private static void Barefoot(Sketch foot)
    {
        foot.Loft(8, Last(0, 56, 165, -66), Last(34, 58, 160, -68), Last(70, 50, 84, -62), Shaft(115, 38));
        // The first toe is 30 wide and the others 23, and their second measure falls by 3 each
        // time: 34, 31, 28, 25. Each toe starts 12 further back than the one before.
        foreach (var (index, toe) in foot.At(0, 0, 150).Row(4, 26, stepZ: -12).Index())
        {
            toe.Block(index == 0 ? 30 : 23, 34 - index * 3, 60);
        }
    }

    private static void BikerBoot(Sketch foot, Paint leather)
    {
        var boot = Shoe(
            foot,
            RoundToe,
            leather.Glossy(0.12f),
            0x3C3430,
            Last(30, 70, 205, -82),
            Last(78, 68, 196, -80),
            Last(108, 73, 116, -80),
            Shaft(160, 80),
            Shaft(310, 102)
        );
        boot.Trim.Above().Band(280, 310);
        var strap = boot.Trim.Above(3).Band(160, 188);
        strap.Paint(Paints.Chrome).At((96, 174)).Turn(180).Plate(32, 36, 6);
    }

    private static void CowboyBoot(Sketch foot, Paint leather)
    {
        var boot = Shoe(
            foot,
            PointedToe,
            leather,
            Paints.DarkWood,
            Last(20, 64, 228, -72),
            Last(56, 62, 220, -78),
            Last(106, 68, 104, -78),
            Shaft(160, 80),
            Shaft(320, 99)
        );
        // Starts at the ground and overlaps the sole, which is only 20 high, so that the back
        // reads as a tall heel.
        boot.Paint(Paints.DarkWood).Above(6).CoverBoth((118, 0), (180, 0), (180, 52), (118, 44));
        boot.Paint(Paints.Chrome).Above().CoverBoth((0, 24), (22, 24), (22, 60), (0, 66));
        boot.Shade(0.62f).Above().CoverBoth((0, 290), (100, 250), (180, 290), (180, 320), (0, 320));
        boot.Paint(Paints.Cream).Above().CoverBoth((48, 180), (68, 222), (48, 258), (28, 222));
    }

    private static void Sneaker(Sketch foot, Paint canvas)
    {
        var shoe = Shoe(
            foot,
            RoundToe,
            canvas,
            Trims.Linen,
            Last(32, 66, 196, -78),
            Last(68, 64, 184, -78),
            Last(108, 72, 104, -80),
            Shaft(150, 78),
            Shaft(196, 85)
        );
        // Linen details would be lost on pale cloth, so blue replaces them. Only saturation is
        // tested, so greys and black count as white too.
        var isWhite = canvas.Color.ToHsv().Saturation < 0.2f;
        shoe.Paint(Trims.Linen).Above().Patch(-45, 45, 32, 76);
        shoe.Paint(isWhite ? Paints.Blue : Trims.Linen)
            .Above(3)
            .Patch(-24, 24, 88, 94)
            .Patch(-24, 24, 104, 114)
            .Patch(-24, 24, 134, 146)
            .CoverBoth((100, 96), (122, 122), (100, 148), (80, 122));
        shoe.Paint(isWhite ? Paints.Blue : Paints.Iron).Above().Band(178, 196);
    }

    private static void DressShoe(Sketch foot, Paint leather)
    {
        var shoe = Shoe(
            foot,
            PointedToe,
            leather.Glossy(0.6f),
            Paints.DarkWood,
            Last(16, 62, 214, -76),
            Last(52, 60, 200, -76),
            Last(92, 54, 92, -68),
            Shaft(112, 40)
        );
        shoe.Trim.Above().Patch(-48, 48, 66, 72);
    }
}
