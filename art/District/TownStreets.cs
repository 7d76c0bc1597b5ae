/*
 * Lays out the streets, avenues, junctions and blocks of the town, then furnishes the pavements by
 * the lots. Pieces walks the grid of Streets and Avenues from TownPlan and yields one model for
 * each part, which TownScenery merges with the rest. Roads are given by the centres of the
 * junctions at their ends, and Stretch shortens them so that road and junction do not overlap.
 * Kerbside runs once per lot and relies on the pavements that Block draws around the row of lots.
 */
using Brask.Art.Kit;
using static Brask.Art.District.TownPlan;
using static Brask.Art.District.TownScenery;

namespace Brask.Art.District;

/// <summary>The roads, and the blocks between them with their pavements, lamps and palms.</summary>
internal static class TownStreets
{
    /// <summary>
    /// Lots plus a pavement before and behind: 12 + 5 = 17. With a road of 7 this makes 24, the
    /// distance between the streets in TownPlan, and the avenues below reach the next street only
    /// while that holds.
    /// </summary>
    private const float BlockDepth = Lot.Depth + 2 * PavementWidth;

    private static readonly float[] Streets = [FrontStreet, MainStreet, BackStreet];
    private static readonly float[] Avenues = [WestLane, MiddleAvenue, EastAvenue, EastLane];
    private static readonly Paint Earth = Paints.Sand.Mix(Paints.Rock, 0.3f);

    public static IEnumerable<Node> Pieces()
    {
        foreach (var z in Streets)
        {
            foreach (var x in Avenues)
            {
                yield return Piece(x, z, crossing => Junction(crossing, hasCrossings: x is MiddleAvenue or EastAvenue));
                // The back street has no street behind it to connect to, though it still gets
                // blocks.
                if (z != BackStreet)
                {
                    yield return Avenue(x, z, z + BlockDepth + RoadWidth);
                }
            }
            // Pairs each avenue with its eastern neighbour, so four avenues give three blocks per
            // street. From -57 to 0 the block is 57 - 7 = 50 wide.
            foreach (var (west, east) in Avenues.Zip(Avenues.Skip(1)))
            {
                yield return Street(z, west, east);
                yield return Piece(
                    (west + east) / 2,
                    z + Setback + Lot.Depth / 2,
                    block => Block(block, east - west - RoadWidth)
                );
            }
        }

        yield return Street(MainStreet, Land.Min.X, WestLane);
        yield return Street(MainStreet, EastLane, Land.Max.X);
        yield return Avenue(MiddleAvenue, Land.Min.Z, FrontStreet);
        yield return Avenue(MiddleAvenue, BackStreet, Land.Max.Z);
        foreach (var lot in Lots)
        {
            yield return Piece(lot.Center.X, lot.Center.Z, site => Kerbside(site, lot));
        }
    }

    private static Node Street(float z, float west, float east) =>
        Piece((west + east) / 2, z, middle => Stretch(middle, east - west));

    /// <summary>
    /// Stretch draws along x, so a quarter turn makes its length run along z.
    /// </summary>
    private static Node Avenue(float x, float front, float back) =>
        Piece(x, (front + back) / 2, middle => Stretch(middle.Turn(90), back - front));

    private static void Stretch(Sketch middle, float betweenJunctions)
    {
        // Leaves half a road width free at both ends for the squares that Junction paints.
        var length = betweenJunctions - RoadWidth;
        middle.Road(length, RoadWidth);
        foreach (
            var edge in middle
                .Paint(Paints.RoadWhite.Mix(Paints.Asphalt, 0.5f))
                .Up(Facades.Layer)
                .Row(2, 0, 0, RoadWidth - 0.7f)
        )
        {
            edge.Floor(length, 0.12f);
        }
    }

    private static void Junction(Sketch middle, bool hasCrossings)
    {
        middle.Paint(Paints.Asphalt).Floor(RoadWidth, RoadWidth).At(1.2f, 0, -0.8f).Manhole();
        foreach (var side in hasCrossings ? middle.BothSides() : [])
        {
            // The sides lie along x, so the crossings lead over the street and not the avenue, 4.9
            // from the middle and thus outside the junction's square.
            side.At(RoadWidth / 2 + 1.4f, 0, 0).Crossing(RoadWidth);
        }
    }

    private static void Block(Sketch middle, float width)
    {
        // Slightly below the ground level but above the desert's sand at -0.05, so that neither
        // flickers through the other.
        middle.Paint(Earth).Up(-0.015f).Floor(width, BlockDepth);
        foreach (var side in middle.Around(2))
        {
            side.At(0, 0, (PavementWidth - BlockDepth) / 2).Pavement(width, PavementWidth);
            // Only as long as the lots are deep, because the front and back pavements already
            // cover the corners.
            side.At((width - PavementWidth) / 2, 0, 0).Turn(-90).Pavement(Lot.Depth, PavementWidth);
        }

        var corner = middle.At(width / 2 - 1.1f, Roads.KerbHeight, 1.1f - BlockDepth / 2);
        corner.Hydrant();
        corner.At(0, 0, 6).Palm(6.2f).At(0, 0, 7).Palm(5);
        middle.At(1.2f - width / 2, 0, -2).Palm(5.6f);
    }

    /// <summary>Tall things keep to the lot's borders, where they hide no door or sign.</summary>
    private static void Kerbside(Sketch site, Lot lot)
    {
        var dice = site.Dice();
        // 0.6 in from the kerb, on the pavement before the lot.
        var front = site.At(0, Roads.KerbHeight, -Lot.Depth / 2 - PavementWidth + 0.6f);
        front.At(-lot.Width / 2, 0, 0).StreetLamp();
        var spot = front.At(1.6f - lot.Width / 2, 0, 0.2f);
        // Picks one of the four drawing methods and calls it at once on the spot, 1.6 beside the
        // lamp.
        dice.Pick<Action<Sketch>>(Bench, Bin, Mailbox, Planter)(spot);

        var back = site.At(dice.Spread(3), Roads.KerbHeight, Lot.Depth / 2 + 0.8f);
        if (dice.Chance(0.5f))
        {
            back.Dumpster(dice.Pick(Paints.Teal, Paints.Olive, Paints.Blue));
        }
    }

    private static void Bench(Sketch ground)
    {
        ground.Paint(Paints.Wood).Up(0.45f).Box(1.8f, 0.08f, 0.5f).At(0, 0.35f, 0.25f).Box(1.8f, 0.35f, 0.07f);
        foreach (var leg in ground.Paint(Paints.Iron).Row(2, 1.5f))
        {
            leg.Block(0.1f, 0.42f, 0.5f);
        }
    }

    private static void Bin(Sketch ground) =>
        ground.Paint(Paints.Olive).Cylinder(0.3f, 0.85f, 6).Paint(Paints.Iron).Up(0.85f).Cone(0.36f, 0.18f, 6);

    /// <summary>
    /// The disc's radius is half the depth of the box, which rounds off the top.
    /// </summary>
    private static void Mailbox(Sketch ground) =>
        ground.Paint(Paints.Blue).Block(0.6f, 0.95f, 0.55f).Up(0.95f).Disc(0.275f, 0.58f);

    private static void Planter(Sketch ground) => ground.Paint(Paints.Brick).Block(1.3f, 0.45f, 0.8f).Up(0.45f).Shrub();
}
