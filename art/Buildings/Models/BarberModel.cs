/*
 * Models the barber's shop, with its striped pole at every stage and a round corner with giant
 * scissors from the second. Build places the parts and passes only the shop itself to Finish. Pole
 * makes its stripes face by face, while Scissors draws one half and lets the mirrored side give
 * the other.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A white shop with a round corner, a tall striped pole and giant scissors.</summary>
internal static class BarberModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, -3.6f).Up(0.04f).Chequers(Paints.Cream, Paints.Slate, 10, 4, 1);
        var (width, height) = plot.ByStage((4.4f, 3.3f), (6.4f, 3.6f), (6.4f, 6f));
        var shop = plot.At(-1.2f, 1.6f)
            .Volume(Paints.Cream, width, height, 6)
            .Slabbed(Paints.Red, 0.2f)
            .Band(Paints.Blue, 0.7f);
        shop.Glazed().Front.At(-width / 2 + 1, 0, 0).Door(Paints.Red);
        shop.Front.At(0.7f, 1.65f, 0).ShowWindow(width - 2.6f, 1.3f);
        shop.Front.Up(2.95f).Awning(width, Paints.Red, 1, 0.4f);
        shop.Top.At(0, 0.28f, -3).RaisedSign("BARBER", Paints.Red.Shade(1.25f), 4.4f, 1.25f, 0.05f);
        Pole(plot.At(3.9f, -3.8f), plot.ByStage(3, 4.4f, 5.8f));
        plot.At(-2.6f, -4.6f).ParkBench(Paints.Blue);

        if (plot.Stage >= 2)
        {
            Ring Course(float y, float radius, Paint paint) => new(y, radius) { Paint = paint };
            // The round's front comes to z = 0.9 - 2.3 = -1.4, level with the shop's front at 1.6
            // - 3. The rings at 3 and 3.01 are nearly at one height, which makes the flat
            // underside of the ledge.
            plot.At(2.3f, 0.9f)
                .Loft(
                    12,
                    Course(0, 2.3f, Paints.Blue),
                    Course(0.9f, 2.3f, Paints.LitWindow),
                    Course(2.3f, 2.3f, Paints.Cream),
                    Course(3, 2.3f, Paints.Red),
                    Course(3.01f, 2.6f, Paints.Red),
                    Course(3.3f, 2.6f, Paints.Cream),
                    Course(3.6f, 1.6f, Paints.Cream)
                );
            // Twelve rods for the loft's twelve sides, spanning just the lit course from 0.9 to
            // 2.3.
            foreach (var mullion in plot.At(2.3f, 0.9f).Paint(Paints.Iron).Around(12))
            {
                mullion.Rod(new(0, 0.9f, 2.3f), new(0, 2.3f, 2.3f), 0.1f);
            }
            Scissors(shop.Top.At(0, 2.2f, 0.6f).Scale(plot.ByLaterStage(1, 1.1f)));
        }
        return plot.Finish(shop);
    }

    private static void Pole(Sketch ground, float height)
    {
        const int Sides = 8;
        const float Radius = 0.42f;
        const float Stripe = 0.42f;
        // Cream comes twice, so that it parts red from blue all the way up.
        Paint[] paints = [Paints.Red, Paints.Cream, Paints.Blue.Shade(1.2f), Paints.Cream];
        var foot = ground.Paint(Paints.Chrome).Cylinder(0.55f, 0.5f).Up(0.5f);
        // A stripe climbs by the whole set of paints in one turn: side 8 of stripe 0 is at 4 *
        // 0.42 = 1.68, where side 0 of stripe 4 starts in the same paint, so the seam closes.
        // Clamping cuts the stripes level at foot and top.
        Vector3 Point(int side, int stripe)
        {
            var (sin, cos) = float.SinCosPi(2f * side / Sides);
            var y = (stripe + (float)side / Sides * paints.Length) * Stripe;
            return new(sin * Radius, Math.Clamp(y, 0, height), cos * Radius);
        }
        // Starts one set below the foot, since those stripes climb into view before their turn
        // ends. Adding the count keeps the index from going negative.
        for (var stripe = -paints.Length; stripe < height / Stripe; stripe++)
        {
            var band = foot.Paint(paints[(stripe + paints.Length) % paints.Length].Glowing(0.35f));
            for (var side = 0; side < Sides; side++)
            {
                band.Face(
                    Point(side + 1, stripe),
                    Point(side + 1, stripe + 1),
                    Point(side, stripe + 1),
                    Point(side, stripe)
                );
            }
        }
        foot.Up(height).Cylinder(0.55f, 0.2f).Up(0.55f).Paint(Paints.Lamplight).Ball(0.42f);
    }

    private static void Scissors(Sketch pivot)
    {
        foreach (var half in pivot.BothSides())
        {
            // The halves are 0.14 thick and shifted 0.07 to opposite sides, so the crossed blades
            // lie against each other without cutting through.
            var arm = half.At(0, 0, half.IsMirrored ? 0.07f : -0.07f).Roll(24);
            arm.Paint(Paints.Chrome)
                .Extrude(0.14f, new(-0.12f, -0.9f), new(-0.26f, 0.3f), new(0.14f, 2.2f), new(0.14f, -0.9f));
            arm.Paint(Paints.Red).Up(-1.35f).Turn(90).Arc(0.55f, 0.2f, 0.18f, segments: 8);
        }
    }
}
