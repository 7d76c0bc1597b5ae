/*
 * Builds front and rear mudguards as curved strips around the wheels, in three styles set by start
 * angle, end angle, skirt depth and flare. Front and rear share the same strip builder and add
 * their own trim. The front piece hangs on the steering bone and so turns with the fork, while the
 * rear one is drawn on the bike itself. The strip is made of cross-section ribs joined by quads,
 * for one half of the width, and mirrored to give the other half.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

/// <summary>Angles run from straight ahead over the top of the wheel.</summary>
internal static class Fenders
{
    private const float Crown = Mounts.WheelRadius + 0.05f;
    private const float Shoulder = 0.035f;
    /// <summary>
    /// Upper limit for a segment, not its size: 48 to 160 degrees gives 112 / 21 = 5.33, rounded up
    /// to 6 segments of about 18.7 degrees.
    /// </summary>
    private const float DegreesPerSegment = 21;

    public static BikeShape RoadFenders { get; } =
        new(Front(48, 160, skirt: 0.07f), Rear(42, 168, skirt: 0.09f, flare: 0));

    public static BikeShape BobbedFenders { get; } =
        new(Front(80, 140, skirt: 0.05f), Rear(42, 132, skirt: 0.075f, flare: 0.06f));

    public static BikeShape DeepSkirtFenders { get; } =
        new(Front(34, 195, skirt: 0.17f, flare: 0.05f), Rear(36, 200, skirt: 0.2f, flare: 0.07f));

    private static BikePiece Front(float from, float to, float skirt, float flare = 0) =>
        new(bike =>
        {
            var halfWidth = Mounts.FrontTireWidth / 2 + 0.02f;
            Blade(bike.Bone(Mounts.SteeringBone), Mounts.FrontAxle, halfWidth, from, to, skirt, flare);
            // Flare also acts as the switch for the front marker, so a front fender without flare
            // has none. Pitch 24 corresponds to 66 degrees in fender angles, a little ahead of the
            // top.
            if (flare > 0)
            {
                bike.Bone(Mounts.SteeringBone)
                    .At(Mounts.FrontAxle)
                    .Pitch(24)
                    .Up(Crown + 0.01f)
                    .Paint(Chrome)
                    .Body(5, new(-0.12f, 0), new(0.02f, 0.026f) { Paint = Amber }, new(0.05f, 0));
            }
        });

    private static BikePiece Rear(float from, float to, float skirt, float flare) =>
        new(bike =>
        {
            var halfWidth = Mounts.RearTireWidth / 2 + 0.02f;
            Blade(bike, Mounts.RearAxle, halfWidth, from, to, skirt, flare);
            var axle = bike.At(Mounts.RearAxle);
            // Pitch is measured from upright towards the front, hence 90 minus the fender angle.
            // The lamp sits 18 degrees before the trailing end but no further round than 148: an
            // end at 132 gives 114 and a pitch of -24, while 168 is capped at 148 and gives -58.
            var tail = axle.Pitch(90 - MathF.Min(to - 18, 148)).Up(Crown + 0.02f);
            tail.Paint(Chrome)
                .Body(
                    6,
                    new(0.06f, 0.015f),
                    new(-0.02f, 0.05f, 0.036f) { Paint = TailLight },
                    new(-0.055f, 0.03f, 0.02f)
                );
            foreach (var side in axle.BothSides())
            {
                // The stay's upper end uses the same halfWidth + 0.004 as the hem, so it meets the
                // fender's side.
                side.Paint(Chrome).Rod(new(0.15f, 0, 0), new(halfWidth + 0.004f, 0.3f, -0.15f), 0.011f);
            }
        });

    /// <param name="skirt">How far the sides hang down from the crown.</param>
    /// <param name="flare">How far the trailing end kicks out.</param>
    private static void Blade(
        Sketch bike,
        Vector3 axle,
        float halfWidth,
        float from,
        float to,
        float skirt,
        float flare
    )
    {
        // The end angle must be greater than the start. Otherwise there are no segments to draw,
        // and equal angles would also make the unrolling divide by zero.
        var segments = (int)MathF.Ceiling((to - from) / DegreesPerSegment);
        Vector3[] Rib(int index)
        {
            // Returns five points from crown to hem. Flare lifts just the last rib, so the kick
            // happens within the final segment, and the first rib has a short hem so that the
            // skirt grows from a narrow leading edge.
            var share = (float)index / segments;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(from, to, share)));
            var top = Crown + (index == segments ? flare : 0);
            var hem = top - (index == 0 ? Shoulder + 0.01f : skirt);
            Vector3 At(float x, float radius) => axle + new Vector3(x, radius * sin, radius * cos);

            return
            [
                At(0, top),
                At(halfWidth * 0.6f, top - 0.006f),
                At(halfWidth, top - Shoulder),
                At(halfWidth, hem + 0.012f),
                At(halfWidth + 0.004f, hem),
            ];
        }

        // The strip runs round the wheel, and across from the hem to the crown.
        Vector2 Unrolled(Vector3 position, Vector3 normal)
        {
            var offset = position - axle;
            // This turns the position back into a fender angle: straight ahead gives 0, the top 90
            // and straight behind 180. The jump in Atan2 falls at straight down, 270, beyond the
            // largest end angle of 200.
            var degrees = 90 - float.RadiansToDegrees(MathF.Atan2(offset.Z, offset.Y));
            // The absolute x gives both halves the same coordinate. The clamp keeps the flared
            // end, which rises above the crown, from counting as a negative drop.
            var fromCrown = MathF.Abs(offset.X) + MathF.Max(0, Crown - new Vector2(offset.Y, offset.Z).Length());
            return new((degrees - from) / (to - from), 1 - fromCrown / (halfWidth + skirt));
        }

        foreach (var side in bike.Mapped(Unrolled).BothSides())
        {
            for (var index = 0; index < segments; index++)
            {
                var (near, far) = (Rib(index), Rib(index + 1));
                for (var band = 1; band < near.Length; band++)
                {
                    // The last band, 0.012 deep along the hem, becomes the chrome trim.
                    side.Paint(band == near.Length - 1 ? Chrome : Lacquer)
                        .Face(near[band - 1], near[band], far[band], far[band - 1]);
                }
                // One quad from crown to hem closes the underside. Its corners run in the opposite
                // order to the outer faces, so it faces the wheel.
                side.Paint(Soot).Face(far[0], far[^1], near[^1], near[0]);
            }
        }
    }
}
