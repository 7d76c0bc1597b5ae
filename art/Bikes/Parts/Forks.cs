/*
 * Builds three front forks from a drawing of one leg. The shared builder sets up the fork's frame,
 * draws the axle and two yokes across it, then calls the leg drawing for both sides with the
 * origin moved out to that leg. Inside a leg drawing, x = 0 is therefore the leg's own line, and
 * negative x leads towards the middle of the bike. Parts that exist once, such as a central
 * spring, have to be drawn for one side alone.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

/// <summary>Drawn in the fork's own frame: y runs from the axle up to the steering head, and +z is its front.</summary>
internal static class Forks
{
    /// <summary>
    /// The two yoke heights lie 0.1 above and below the fork length, leaving room between them for
    /// the frame's neck tube.
    /// </summary>
    private static readonly float Top = Mounts.ForkLength + 0.1f;
    private static readonly float Yoke = Mounts.ForkLength - 0.1f;

    public static BikeShape TelescopicFork { get; } =
        Fork(leg =>
        {
            leg.Paint(Lacquer)
                .Loft(
                    6,
                    new(-0.04f, 0.024f),
                    new(0, 0.036f),
                    new(0.3f, 0.036f) { Paint = Rubber },
                    new(0.32f, 0.028f),
                    new(0.345f, 0.04f),
                    new(0.37f, 0.028f),
                    new(0.395f, 0.04f),
                    new(0.42f, 0.024f) { Paint = Chrome },
                    new(Top + 0.03f, 0.024f)
                );
            leg.At(0.055f, Yoke - 0.03f, 0)
                .Pitch(35)
                .Paint(Chrome)
                .Body(5, new(-0.04f, 0), new(0.01f, 0.026f) { Paint = Amber }, new(0.04f, 0));
        });

    public static BikeShape SpringerFork { get; } =
        Fork(leg =>
        {
            leg.Paint(Lacquer)
                .Tube(0.018f, [new(0, 0.03f, -0.07f), new(0, 0.2f, -0.03f), new(0, Yoke, 0), new(0, Top, 0)], 0.027f)
                .Tube(0.016f, [new(0, 0, 0.04f), new(0, 0.44f, 0.075f), new(-0.05f, 0.52f, 0.08f)], sides: 5);
            // The rocker's line passes through the lower ends of both tubes, at z -0.07 and 0.04,
            // and so joins them.
            leg.Paint(Brass).Beam(new(0.005f, 0.04f, -0.095f), new(0.005f, -0.01f, 0.065f), 0.04f, 0.04f);
            // The spring starts where the front tube ends. The lower plate sits at that height,
            // and the upper one at 0.52 + Yoke - 0.47 = Yoke + 0.05, just over the spring's top.
            leg.Spring(new(-0.05f, 0.52f, 0.08f), new(-0.05f, Yoke + 0.04f, 0.07f), 0.042f, 4);
            leg.Paint(Brass)
                .At(-0.06f, 0.52f, 0.08f)
                .Box(0.1f, 0.025f, 0.06f)
                .Up(Yoke - 0.47f)
                .Box(0.1f, 0.025f, 0.08f);
        });

    public static BikeShape GirderFork { get; } =
        Fork(leg =>
        {
            Vector3 front = new(0, 0.5f, 0.1f),
                back = new(0, 0.5f, -0.06f),
                top = new(0, Top, 0.03f);
            leg.Paint(Lacquer)
                .Tube(0.019f, [default, front, top], sides: 4)
                .Tube(0.019f, [default, back, top], sides: 4)
                .Rod(front, back, 0.014f)
                .Rod(front * 0.65f, back, 0.011f)
                .Rod(front * 0.65f, back * 0.5f, 0.011f);
            leg.Paint(Brass).At(back).Disc(0.032f, 0.05f, 6);
            // The leg drawing runs twice, so the unmirrored call alone adds the shared spring and
            // cross pin. Moving back by ForkOffset reaches the centre line, from where the pin
            // spans both legs.
            if (!leg.IsMirrored)
            {
                var middle = leg.At(-Mounts.ForkOffset, 0, 0);
                middle
                    .Spring(front, new(0, Yoke + 0.03f, 0.06f), 0.04f, 4)
                    .Paint(Lacquer)
                    .At(front)
                    .Disc(0.016f, 2 * Mounts.ForkOffset, 5);
            }
        });

    private static BikeShape Fork(Action<Sketch> drawLeg) =>
        new(
            new BikePiece(bike =>
            {
                var fork = bike.AlongFork();
                fork.Paint(Chrome).Disc(0.02f, 2 * Mounts.ForkOffset + 0.1f, 6);
                foreach (var height in (float[])[Yoke, Top])
                {
                    // The yokes are 0.08 wider than the distance between the legs, so they stand
                    // out 0.04 beyond each leg's centre.
                    fork.Paint(Lacquer).Up(height).Bevelled(2 * Mounts.ForkOffset + 0.08f, 0.036f, 0.09f, 0.012f);
                }
                Array.ForEach(fork.BothSides(), side => drawLeg(side.At(Mounts.ForkOffset, 0, 0)));
            })
        );
}
