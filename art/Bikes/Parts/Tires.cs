/*
 * Draws the tires for both wheels through Mounts.OnBothWheels, which supplies the wheel's sketch,
 * the rim's radius and the tire's width. Each style calls Casing for the round body and varies its
 * radius, width and paints; the knobby one then adds its blocks on top.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Tires
{
    /// <summary>Shared with the rims, so that the two meet without gaps.</summary>
    internal const int Sides = 16;

    private const float KnobHeight = 0.022f;

    public static BikeShape RoadTires { get; } =
        Mounts.OnBothWheels(
            (wheel, rim, width) => Casing(wheel, rim, width, Mounts.WheelRadius, Matt.Shade(0.85f), Matt)
        );

    public static BikeShape KnobbyTires { get; } =
        Mounts.OnBothWheels(
            (wheel, rim, width) =>
            {
                // The carcass gives up the knobs' height, so that their tops come back to
                // WheelRadius.
                const float Carcass = Mounts.WheelRadius - KnobHeight;
                Casing(wheel, rim, width, Carcass, Matt.Shade(0.85f), Matt.Shade(0.6f));
                foreach (var (index, spoke) in wheel.Around(20).Index())
                {
                    // Knobs alternate between 0.23 of the width left and right of the middle; an
                    // even count keeps that up where the circle closes. Each starts 0.028 inside
                    // the carcass, because the casing's flat sides dip below a true circle, and
                    // that buried end needs no face.
                    spoke
                        .At(0, (index % 2 - 0.5f) * width * 0.46f, Carcass - 0.028f)
                        .Pitch(90)
                        .Paint(Matt)
                        .Taper(
                            new(0.076f, width * 0.62f),
                            new(0.054f, width * 0.5f),
                            KnobHeight + 0.028f,
                            omit: Faces.Bottom
                        );
                }
            }
        );

    public static BikeShape SidewallTires { get; } =
        Mounts.OnBothWheels((wheel, rim, width) => Casing(wheel, rim, width * 1.06f, Mounts.WheelRadius, Matt, Rubber));

    /// <summary>
    /// Runs from one bead over the tread to the other. The paint changes at the two widest rings,
    /// so the tread's paint reaches down to the bulge, 0.56 of the way from rim to radius.
    /// </summary>
    private static void Casing(Sketch wheel, float rim, float width, float radius, Paint wall, Paint tread)
    {
        var (half, bulge) = (width / 2, float.Lerp(rim, radius, 0.56f));
        wheel
            .Paint(wall)
            .Sleeve(
                Sides,
                new(-half * 0.72f, rim),
                new(-half, bulge) { Paint = tread },
                new(-half * 0.55f, radius),
                new(half * 0.55f, radius),
                new(half, bulge) { Paint = wall },
                new(half * 0.72f, rim)
            );
    }
}
