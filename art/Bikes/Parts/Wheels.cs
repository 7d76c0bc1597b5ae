/*
 * Draws the wheels inside the tires. Pair makes what the styles share, a lacquered rim and a
 * chrome hub, then calls the style's own function for the spokes or disc. That function gets a
 * radius ending within the rim's depth, so what it draws to full length is buried at the outer
 * end.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Wheels
{
    private const float RimDepth = 0.036f;

    public static BikeShape WireSpokes { get; } =
        Pair(
            (wheel, rim, width) =>
            {
                foreach (var (index, spoke) in wheel.Around(16).Index())
                {
                    // Turns the index into -1 or 1, so that neighbouring spokes start at opposite
                    // ends of the hub. Their feet lie about 0.04 from the axle, inside the hub's
                    // 0.062.
                    var side = index % 2 * 2 - 1;
                    spoke.Paint(Chrome).Rod(new(side * 0.035f, side * width * 0.3f, 0.02f), new(0, 0, rim), 0.007f, 3);
                }
            }
        );

    public static BikeShape FiveSpokeMags { get; } =
        Pair(
            (wheel, rim, width) =>
            {
                foreach (var spoke in wheel.Around(5))
                {
                    // The chrome strip is narrower than the lacquered spoke but 0.008 deeper, so
                    // it stands 0.004 proud on both faces instead of sharing their plane. The ends
                    // are left out because hub and rim hide them.
                    spoke
                        .Pitch(90)
                        .Paint(Lacquer)
                        .Taper(
                            new(0.085f, width * 0.5f),
                            new(0.045f, width * 0.3f),
                            rim,
                            omit: Faces.Top | Faces.Bottom
                        )
                        .Paint(Chrome)
                        .Taper(
                            new(0.018f, width * 0.5f + 0.008f),
                            new(0.012f, width * 0.3f + 0.008f),
                            rim,
                            omit: Faces.Top | Faces.Bottom
                        );
                }
            }
        );

    public static BikeShape SawBladeDiscs { get; } =
        Pair(
            (wheel, rim, width) =>
            {
                var gullet = rim * 0.66f;
                wheel
                    .Paint(Lacquer)
                    .Sleeve(9, new(-0.016f, 0), new(-0.012f, gullet), new(0.012f, gullet), new(0.016f, 0));
                foreach (var tooth in wheel.Around(9))
                {
                    // The tooth's base lies at 0.85 of the gullet's radius, inside the nine-sided
                    // disc even at its corners. Its tip is about 0.995 of the given radius from
                    // the axle: 0.297 across and 0.95 out.
                    tooth
                        .Pitch(90)
                        .Paint(Lacquer)
                        .Extrude(
                            0.022f,
                            new(-gullet * 0.36f, gullet * 0.85f),
                            new(gullet * 0.45f, rim * 0.95f),
                            new(gullet * 0.2f, gullet * 0.85f)
                        );
                }
            }
        );

    private static BikeShape Pair(Action<Sketch, float, float> drawSpokes) =>
        Mounts.OnBothWheels(
            (wheel, rim, width) =>
            {
                var (lip, hub) = (width * 0.38f, width * 0.5f);
                var bed = new Ring(0, rim - RimDepth);
                // The profile starts and ends on the same ring, which closes it. The lip reaches
                // 0.004 past the tire's inner radius, and the shared side count lines up their
                // corners.
                wheel.Paint(Lacquer).Sleeve(Tires.Sides, bed, new(-lip, rim + 0.004f), new(lip, rim + 0.004f), bed);
                wheel
                    .Paint(Chrome)
                    .Loft(6, new(-hub, 0.035f), new(-hub * 0.7f, 0.062f), new(hub * 0.7f, 0.062f), new(hub, 0.035f));
                drawSpokes(wheel, rim - RimDepth / 2, width);
            }
        );
}
