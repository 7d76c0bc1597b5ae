/*
 * Builds three motorcycle engines, a single, a V-twin and a V-twin with a blower, as static shapes
 * that each hold one drawing callback. A callback first has the lower half drawn at the crank
 * mount and gets that frame back, then places cylinders and extras from it. The code relies on
 * sketch calls handing back a derived sketch: the same crank frame is used again after Paint, At
 * and Pitch chains, and would drift if those calls changed it.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Engines
{
    /// <summary>
    /// Degrees of lean from upright; one cylinder takes it positive and the other negative, so 50
    /// degrees lie between them.
    /// </summary>
    private const float VeeAngle = 25;

    public static BikeShape SingleCylinder { get; } =
        new(
            new BikePiece(bike =>
            {
                var crank = Crankcase(bike);
                Cylinder(crank.Pitch(6), width: 0.105f, depth: 0.15f, fins: 6);
                crank.Paint(Iron).At(0, 0.16f, -0.2f).Disc(0.05f, 0.17f, 6);
            })
        );

    public static BikeShape VTwin { get; } = new(new BikePiece(bike => Twin(bike)));

    public static BikeShape BlownVTwin { get; } =
        new(
            new BikePiece(bike =>
            {
                var crank = Twin(bike);
                // Offset from the crank, not from the bike. Housing, upper pulleys, belts and
                // horns all start from it, so moving the blower means changing this one value.
                Vector3 blower = new(0, 0.04f, 0.26f);
                var housing = crank.At(blower).Paint(Chrome).Bevelled(0.27f, 0.19f, 0.15f, 0.035f);
                foreach (var rib in housing.Row(3, 0.075f))
                {
                    rib.Paint(Paints.Red).Box(0.014f, 0.21f, 0.17f);
                }
                foreach (var side in crank.BothSides())
                {
                    // Moving sideways alone leaves y and z as they were at the crank, so the
                    // blower offset puts the upper pulley level with the housing.
                    var drive = side.At(0.16f, 0, 0);
                    drive.Paint(Brass).Disc(0.068f, 0.045f).At(blower).Disc(0.055f, 0.045f);
                    // The belt runs end 0.07 and 0.057 from the pulley centres, 0.002 beyond the
                    // disc radii of 0.068 and 0.055. Resize a disc and its two beam ends must
                    // follow.
                    drive
                        .Paint(Soot)
                        .Beam(new(0, 0.07f, -0.01f), blower + new Vector3(0, 0.057f, 0), 0.035f, 0.012f)
                        .Beam(new(0, -0.07f, 0.01f), blower - new Vector3(0, 0.057f, 0), 0.035f, 0.012f);
                    side.At(blower)
                        .At(0.1f, 0.08f, 0.02f)
                        .Roll(-35)
                        .Pitch(25)
                        .Paint(Chrome)
                        .Mouth(0.028f, 0.05f, 0.15f);
                }
            })
        );

    private static Sketch Twin(Sketch bike)
    {
        var crank = Crankcase(bike);
        Cylinder(crank.Pitch(VeeAngle), width: 0.1f, depth: 0.088f, fins: 5);
        Cylinder(crank.Pitch(-VeeAngle), width: 0.1f, depth: 0.088f, fins: 5);
        return crank;
    }

    private static Sketch Crankcase(Sketch bike)
    {
        var crank = bike.At(Mounts.Crank);
        crank
            .Paint(Lacquer.Shade(0.8f))
            .Disc(0.145f, 0.2f, 10)
            .At(0, -0.03f, -0.23f)
            .Bevelled(0.2f, 0.19f, 0.24f, 0.035f);
        // Intake is a bike position while this sketch is already at the crank, hence the
        // subtraction. With X cleared and a width of twice Intake.X, the pipe reaches from one
        // intake mount to the other.
        crank.Paint(Iron).At(Mounts.Intake with { X = 0 } - Mounts.Crank).Disc(0.035f, 2 * Mounts.Intake.X, 5);
        foreach (var side in crank.BothSides())
        {
            side.Outwards()
                .Paint(Chrome)
                .Sleeve(
                    8,
                    new(0.1f, 0.1f),
                    new(0.135f, 0.075f) { Paint = Iron },
                    new(0.135f, 0.055f) { Paint = Brass },
                    new(0.145f, 0)
                );
            side.At(0, -0.02f, -0.24f).Outwards().Paint(Chrome).Loft(6, new(0.1f, 0.065f), new(0.125f, 0.045f));
        }
        return crank;
    }

    /// <summary>
    /// Grows along the sketch's own y axis, so the caller's Pitch decides the lean. It needs at
    /// least two fins, since the spread divides by fins - 1 and a single fin would give 0/0, which
    /// is NaN.
    /// </summary>
    private static void Cylinder(Sketch cylinder, float width, float depth, int fins)
    {
        const float Foot = 0.14f;
        const float Head = 0.33f;
        var pitch = (Head - Foot) / fins;
        cylinder.Paint(Soot).Sleeve(6, new(0.1f, width * 0.7f, depth * 0.7f), new(Head, width * 0.7f, depth * 0.7f));
        for (var fin = 0; fin < fins; fin++)
        {
            // Fins widen towards the head. With five fins the pitch is 0.19 / 5 = 0.038, so the
            // third sits at 0.14 + 2 * 0.038 = 0.216 with a spread of 0.9.
            var (y, spread) = (Foot + fin * pitch, float.Lerp(0.8f, 1, (float)fin / (fins - 1)));
            cylinder.Up(y).Paint(Alloy.Shade(1.25f)).Box(1.9f * width * spread, pitch * 0.45f, 1.9f * depth * spread);
        }
        cylinder.Paint(Lacquer).Up(Head + 0.035f).Bevelled(2 * width, 0.075f, 2 * depth, 0.025f);
        foreach (var side in cylinder.BothSides())
        {
            side.Paint(Chrome).Rod(new(0.11f, 0.07f, 0), new(width + 0.008f, Head + 0.02f, 0), 0.012f);
        }
    }
}
