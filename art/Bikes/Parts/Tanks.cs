/*
 * Builds the fuel tanks of the bikes from tables of cross-sections. Each property hands its table
 * to Tank, which lofts the lacquered body, sets a chrome cap on the crest and works out the square
 * where a badge goes. Heights hang on one sloping line, MiddleAt, so a section gives only its lift
 * from that line. Sections must run from front to back.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikeForms;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Tanks
{
    // Tanks lie along the frame's backbone, which climbs towards the steering head.
    private const float Slope = 0.2f;

    public static BikeShape TeardropTank { get; } =
        Tank(
            sides: 12,
            squareness: 0.15f,
            badgeZ: 0.28f,
            (0.52f, 0.05f, 0.05f, 0),
            (0.48f, 0.125f, 0.105f, 0),
            (0.39f, 0.175f, 0.14f, 0),
            (0.27f, 0.18f, 0.145f, 0),
            (0.12f, 0.15f, 0.12f, -0.005f),
            (-0.02f, 0.105f, 0.08f, -0.025f),
            (-0.11f, 0.05f, 0.035f, -0.05f)
        );

    public static BikeShape PeanutTank { get; } =
        Tank(
            sides: 10,
            squareness: 0.3f,
            badgeZ: 0.31f,
            (0.51f, 0.05f, 0.06f, 0.02f),
            (0.47f, 0.1f, 0.12f, 0.03f),
            (0.38f, 0.125f, 0.15f, 0.04f),
            (0.27f, 0.125f, 0.14f, 0.035f),
            (0.15f, 0.1f, 0.095f, 0.005f),
            (0.05f, 0.055f, 0.04f, -0.025f)
        );

    public static BikeShape CoffinTank { get; } =
        Tank(
            sides: 8,
            squareness: 0.8f,
            badgeZ: 0.26f,
            (0.53f, 0.07f, 0.065f, 0.01f),
            (0.35f, 0.155f, 0.145f, 0.015f),
            (-0.12f, 0.06f, 0.04f, -0.04f)
        );

    /// <summary>
    /// The backbone's height at z: 0.835 at the origin and 0.935 at z = 0.5.
    /// </summary>
    private static float MiddleAt(float z) => 0.835f + Slope * z;

    /// <param name="sections">From the front; the lift is from the backbone's line.</param>
    private static BikeShape Tank(
        int sides,
        float squareness,
        float badgeZ,
        params (float Z, float HalfWidth, float HalfHeight, float Lift)[] sections
    )
    {
        const float BadgeSize = 0.3f;

        // Bikes are seen from above.
        const float BadgeLift = 0.018f;
        // The tallest section sets the height for paint, cap and badge. An empty table throws
        // here, and on a tie the section nearer the front wins.
        var crest = sections.MaxBy(section => section.HalfHeight);
        float Middle(float z) => MiddleAt(z) + crest.Lift;
        void Draw(Sketch bike)
        {
            bike.Paint(Lacquer)
                .Mapped(Lengthwise(sections[0].Z, sections[^1].Z, Middle, 2 * crest.HalfHeight))
                .Body(
                    sides,
                    [
                        .. sections.Select(at =>
                            Section(at.Z, MiddleAt(at.Z) + at.Lift, at.HalfWidth, at.HalfHeight, squareness)
                        ),
                    ]
                );
            // For the teardrop the crest is at z = 0.27, so its top is 0.889 + 0.145 = 1.034. The
            // cap starts 0.012 lower, sunk into the lacquer so that no gap shows beneath it.
            bike.At(0, Middle(crest.Z) + crest.HalfHeight - 0.012f, crest.Z - 0.01f)
                .Pitch(-10)
                .Paint(Chrome)
                .Loft(8, new(0, 0.036f), new(0.028f, 0.04f), new(0.04f, 0.022f));
        }

        // The badge's square is given by its lower corner and size, with z as its horizontal axis,
        // hence the half size taken off the centre.
        return new(
            new BikePiece(Draw)
            {
                Badge = new(
                    new Vector2(badgeZ, Middle(badgeZ) + BadgeLift) - new Vector2(BadgeSize / 2),
                    new(BadgeSize)
                ),
            }
        );
    }
}
