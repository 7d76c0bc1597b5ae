/*
 * Builds three seats, each a padded cushion lofted through cross-sections from nose to tail, with
 * metalwork and studs added on top. The shared helper wraps the drawing in a piece and works out
 * where the rider has to be placed to sit on it. That placement comes from a height passed in by
 * the style, and the studs are listed by hand. Neither is derived from the cushion, so reshaping a
 * cushion means updating both.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikeForms;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Seats
{
    private const float Padding = 0.55f;
    private const float SaddleZ = -0.28f;
    /// <summary>
    /// Distance from the cushion's top up to the rider's hips, added to the seat height for the
    /// saddle position.
    /// </summary>
    private const float SeatToHips = 0.13f;

    public static BikeShape BenchSeat { get; } =
        Seat(
            height: 0.735f,
            bike =>
            {
                Cushion(
                    bike,
                    Section(-0.08f, 0.71f, 0.06f, 0.035f),
                    Section(-0.18f, 0.69f, 0.12f, 0.05f),
                    Section(-0.3f, 0.685f, 0.155f, 0.05f),
                    Section(-0.44f, 0.7f, 0.16f, 0.055f),
                    Section(-0.58f, 0.74f, 0.15f, 0.055f),
                    Section(-0.72f, 0.765f, 0.14f, 0.05f),
                    Section(-0.86f, 0.77f, 0.13f, 0.05f),
                    Section(-0.9f, 0.76f, 0.09f, 0.03f)
                );
                // The rail's points cross from one side to the other, so it is drawn once and not
                // mirrored.
                bike.Paint(Chrome)
                    .Tube(
                        0.011f,
                        [
                            new(0.14f, 0.72f, -0.76f),
                            new(0.12f, 0.82f, -0.94f),
                            new(-0.12f, 0.82f, -0.94f),
                            new(-0.14f, 0.72f, -0.76f),
                        ],
                        sides: 4
                    );
                // Studs follow the cushion's widest line: x, y and z stay within 0.005 of the half
                // width, height and position of the sections at -0.3, -0.44, -0.58 and -0.72.
                Studs(
                    bike,
                    new(0.156f, 0.68f, -0.3f),
                    new(0.158f, 0.695f, -0.44f),
                    new(0.15f, 0.735f, -0.58f),
                    new(0.14f, 0.76f, -0.72f)
                );
            }
        );

    public static BikeShape SprungSoloSaddle { get; } =
        Seat(
            height: 0.76f,
            bike =>
            {
                Cushion(
                    bike,
                    Section(-0.09f, 0.745f, 0.035f, 0.02f),
                    Section(-0.2f, 0.73f, 0.08f, 0.03f),
                    Section(-0.31f, 0.73f, 0.16f, 0.033f),
                    Section(-0.42f, 0.755f, 0.18f, 0.035f),
                    Section(-0.5f, 0.8f, 0.14f, 0.03f),
                    Section(-0.525f, 0.825f, 0.08f, 0.015f)
                );
                bike.Paint(Iron).Beam(new(0, 0.73f, -0.12f), Mounts.SeatPost, 0.04f, 0.02f);
                foreach (var side in bike.BothSides())
                {
                    // The spring's top at 0.74 is above the cushion's underside, about 0.72 at
                    // this point, so its end is hidden in the padding.
                    side.Spring(new(0.12f, 0.57f, -0.42f), new(0.12f, 0.74f, -0.43f), 0.04f, 4);
                }
                // These repeat the half width, height and position of three cushion sections
                // exactly, and must change with them.
                Studs(bike, new(0.16f, 0.73f, -0.31f), new(0.18f, 0.755f, -0.42f), new(0.14f, 0.8f, -0.5f));
            }
        ) with
        {
            View = new(new(0, 0.7f, -0.32f), 0.6f, 25, 20),
        };

    public static BikeShape SissyBarSeat { get; } =
        Seat(
            height: 0.715f,
            bike =>
            {
                Cushion(
                    bike,
                    Section(-0.08f, 0.71f, 0.055f, 0.03f),
                    Section(-0.2f, 0.675f, 0.12f, 0.042f),
                    Section(-0.36f, 0.67f, 0.165f, 0.045f),
                    Section(-0.47f, 0.72f, 0.16f, 0.075f),
                    Section(-0.55f, 0.785f, 0.14f, 0.095f),
                    Section(-0.68f, 0.785f, 0.125f, 0.06f),
                    Section(-0.86f, 0.8f, 0.115f, 0.065f)
                );
                // Pads, hoop and ornament are placed in this frame, which leans back by 14
                // degrees, so the whole backrest tilts as one from this value.
                var back = bike.At(0, 0.72f, -0.88f).Pitch(-14);
                foreach (var pad in back.At(0, 0.29f, 0.035f).Row(3, 0, 0.095f))
                {
                    pad.Paint(Matt).Bevelled(0.18f, 0.1f, 0.075f, 0.022f);
                }
                foreach (var side in back.BothSides())
                {
                    // The last point has x = 0, so the mirrored tubes meet on the centre line and
                    // close into a hoop. The first point reaches down and forwards to the sides of
                    // the seat.
                    side.Paint(Chrome)
                        .Tube(
                            0.013f,
                            [
                                new(0.16f, -0.34f, 0.12f),
                                new(0.15f, -0.02f, -0.01f),
                                new(0.095f, 0.12f, -0.01f),
                                new(0.085f, 0.52f, -0.01f),
                                new(0, 0.68f, -0.01f),
                            ],
                            sides: 4
                        );
                }
                back.At(0, 0.54f, -0.01f).Paint(Brass).Loft(4, new(-0.07f, 0), new(0, 0.05f, 0.02f), new(0.07f, 0));
                Studs(
                    bike,
                    new(0.165f, 0.67f, -0.36f),
                    new(0.16f, 0.72f, -0.47f),
                    new(0.14f, 0.785f, -0.55f),
                    new(0.125f, 0.785f, -0.68f)
                );
            }
        ) with
        {
            View = new(new(0, 0.88f, -0.58f), 1.2f, 30),
        };

    /// <summary>
    /// The saddle is the origin of the rider's figure, not the hips, so the hips' own height is
    /// taken off. For the bench the hips end up at 0.735 + 0.13 = 0.865.
    /// </summary>
    private static BikeShape Seat(float height, Action<Sketch> draw) =>
        new(new BikePiece(draw) { Saddle = new(new(0, height + SeatToHips - Characters.Rig.HipsHeight, SaddleZ)) });

    // Every other panel is a shade darker, which reads as tucked leather.
    private static void Cushion(Sketch bike, params Ring[] sections) =>
        bike.Body(
            8,
            [
                .. sections.Select(
                    (ring, index) => ring with { Squareness = Padding, Paint = Matt.Shade(index % 2 == 0 ? 1 : 0.84f) }
                ),
            ]
        );

    private static void Studs(Sketch bike, params Vector3[] places)
    {
        foreach (var side in bike.Paint(Chrome).BothSides())
        {
            // The rings start at -0.004, which sinks the base slightly into the leather so no gap
            // shows, and the second ring closes to a point 0.012 out.
            Array.ForEach(places, place => side.At(place).Outwards().Sleeve(4, new(-0.004f, 0.015f), new(0.012f, 0)));
        }
    }
}
