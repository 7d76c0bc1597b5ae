/*
 * Builds three frames out of tubes that run through shared corner points, so neighbouring parts
 * join up. A style gives its foot peg, extra backbone points and a drawing for one side; common
 * code adds the neck, backbone, rear axle, struts and pegs. The sketch is painted with lacquer
 * before it reaches the side drawings, which is why their tubes name no paint. The shape also
 * carries a foot pose computed from the peg, so moving a peg moves the rider's foot with it.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Frames
{
    private const float Radius = 0.023f;

    private static readonly Vector3 Neck = Mounts.SteeringHead + new Vector3(0, -0.05f, 0.02f);
    /// <summary>
    /// The rear axle's position moved out to the frame's side. The axle disc takes its width from
    /// this X: 2 * 0.155 + 0.06 = 0.37, or 0.03 beyond each dropout.
    /// </summary>
    private static readonly Vector3 Dropout = Mounts.RearAxle with { X = 0.155f };
    private static readonly Vector3 FrontCorner = new(0.11f, 0.165f, 0.36f);
    private static readonly Vector3 RearCorner = new(0.13f, 0.165f, -0.33f);
    private static readonly Vector3 SeatCorner = Mounts.SeatPost + new Vector3(0.1f, -0.01f, -0.1f);

    public static BikeShape SwingArmFrame { get; } =
        Frame(
            peg: new(0.3f, 0.3f, 0.3f),
            backbone: [],
            side =>
            {
                // A point on the seat tube as well as the upper end of the shock, so both stay
                // joined when it moves.
                Vector3 shockTop = new(0.16f, 0.64f, -0.62f);
                side.Tube(Radius, [Neck, new(0.09f, 0.5f, 0.45f), FrontCorner, RearCorner, SeatCorner], sides: 5)
                    .Tube(Radius, [Mounts.SeatPost, SeatCorner, shockTop, new(0.16f, 0.66f, -0.92f)], sides: 5);
                // The main tube turns up to the seat at the rear corner and does not reach the
                // axle. This beam and the spring make the link to the dropout, which the other two
                // frames make with rigid tubes.
                side.Beam(new(0.14f, 0.28f, -0.32f), Dropout + new Vector3(0, 0, -0.05f), 0.035f, 0.06f);
                side.Spring(Dropout + new Vector3(0.015f, 0.02f, 0.03f), shockTop, 0.042f, 4);
                side.At(0.07f, 0.51f, -0.28f).Bevelled(0.12f, 0.16f, 0.2f, 0.03f);
            }
        );

    public static BikeShape HardtailFrame { get; } =
        Frame(
            peg: new(0.3f, 0.34f, 0.42f),
            backbone: [],
            side =>
            {
                side.Tube(Radius, [Neck, FrontCorner, RearCorner, Dropout], sides: 5)
                    .Tube(Radius, [Mounts.SeatPost, SeatCorner, new(0.15f, 0.54f, -0.47f), Dropout], sides: 5)
                    .Rod(RearCorner, SeatCorner, Radius * 0.8f, 5);
                OilTank(side);
            }
        );

    public static BikeShape GooseneckFrame { get; } =
        Frame(
            peg: new(0.3f, 0.37f, 0.45f),
            backbone: [new(0, 0.9f, 0.38f)],
            side =>
            {
                side.Tube(
                        Radius * 1.2f,
                        [
                            Neck,
                            new(0.03f, 0.79f, 0.46f),
                            new(0.07f, 0.66f, 0.45f),
                            new(0.1f, 0.44f, 0.55f),
                            new(0.11f, 0.24f, 0.53f),
                            FrontCorner,
                            RearCorner,
                            new(0.15f, 0.19f, -0.6f),
                            Dropout,
                        ],
                        sides: 5
                    )
                    .Tube(
                        Radius * 1.2f,
                        [Mounts.SeatPost, SeatCorner, new(0.155f, 0.6f, -0.5f), new(0.16f, 0.5f, -0.69f), Dropout],
                        sides: 5
                    );
                side.At(0.06f, 0, 0)
                    .Profile(0.12f, new(0.34f, 0.13f), new(0.64f, 0.11f), new(0.55f, 0.3f), new(0.49f, 0.22f));
                side.Paint(Brass).At(Dropout).Outwards().Cone(0.035f, 0.06f, 5);
                OilTank(side);
            }
        );

    private static BikeShape Frame(Vector3 peg, Vector3[] backbone, Action<Sketch> drawSide)
    {
        // The sole rests on the peg just ahead of the ankle, toes up and a little out.
        var turn = Rotations.Euler(-28, 12, 0);
        // The offset from the contact point to the ankle is rotated together with the foot, so a
        // change of angle pivots on the peg and the sole stays on it.
        var ankle = peg + turn.Rotate(new(0, Characters.Rig.AnkleHeight + 0.02f, -0.06f));
        return new(
            new BikePiece(bike => Draw(bike.Paint(Lacquer), peg, backbone, drawSide)) { Foot = new(ankle, turn) }
        );
    }

    private static void Draw(Sketch frame, Vector3 peg, Vector3[] backbone, Action<Sketch> drawSide)
    {
        // The tube starts 0.085 below the fork length and is 0.17 long, which centres it there,
        // between the fork's yokes at 0.1 to either side.
        frame.Along(Mounts.FrontAxle, Mounts.SteeringHead).Up(Mounts.ForkLength - 0.085f).Cylinder(0.042f, 0.17f, 6);
        frame.Tube(0.03f, [Mounts.SteeringHead, .. backbone, new(0, 0.78f, 0.02f), Mounts.SeatPost], sides: 5);
        frame.Paint(Chrome).At(Mounts.RearAxle).Disc(0.024f, 2 * Dropout.X + 0.06f, 6);
        // Both rods belong to the negative X side alone, so they are drawn here and not in the
        // mirrored loop.
        frame
            .Paint(Iron)
            .Rod(new(-0.128f, 0.45f, -0.8f), new(-0.1f, 0.36f, -0.15f), 0.012f)
            .Rod(new(-0.128f, 0.23f, -0.8f), new(-0.1f, 0.24f, -0.15f), 0.012f);
        foreach (var side in frame.BothSides())
        {
            drawSide(side);
            // The peg's inner end lies 0.1 inside its centre, at x 0.2 for a peg at 0.3. Ending
            // the strut at 0.21 puts it just inside the peg.
            side.Paint(Chrome).Rod(FrontCorner, peg with { X = 0.21f }, 0.016f);
            side.At(peg)
                .Outwards()
                .Paint(Chrome)
                .Sleeve(
                    5,
                    new(-0.1f, 0.024f) { Paint = Rubber },
                    new(0.07f, 0.024f) { Paint = Chrome },
                    new(0.095f, 0)
                );
        }
    }

    /// <summary>
    /// The rings start at height 0 on the centre line, so the two mirrored halves meet there and
    /// read as one drum across the frame, 2 * 0.138 = 0.276 wide.
    /// </summary>
    private static void OilTank(Sketch side) =>
        side.At(0, 0.5f, -0.27f)
            .Outwards()
            .Paint(Chrome)
            .Sleeve(8, new(0, 0.075f), new(0.1f, 0.075f), new(0.13f, 0.05f) { Paint = Brass }, new(0.138f, 0));
}
