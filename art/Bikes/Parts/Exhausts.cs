/*
 * Builds three exhaust systems that share the same two header runs from the engine's ports and
 * differ in what follows. A style extends the headers with its own points, draws its silencers or
 * tips for one side, and has that drawing repeated for the mirrored side. Beside the drawing, a
 * shape carries one outlet position and direction. These are typed in by hand and not measured
 * from the pipes, so a change to a pipe's end has to be carried over to them.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

/// <summary>Bikes are seen from both sides, so each has its pipes on both.</summary>
internal static class Exhausts
{
    private const float Radius = 0.029f;

    /// <summary>
    /// The header arrays stand above the shapes because static initialisers run in textual order. A
    /// callback run during initialisation would otherwise spread a null array.
    /// </summary>
    private static readonly Vector3[] FrontHeader =
    [
        Mounts.FrontPort,
        new(0.16f, 0.56f, 0.35f),
        new(0.21f, 0.42f, 0.36f),
        new(0.225f, 0.25f, 0.26f),
        new(0.225f, 0.215f, 0.1f),
    ];
    private static readonly Vector3[] RearHeader =
    [
        Mounts.RearPort,
        new(0.17f, 0.56f, -0.1f),
        new(0.22f, 0.44f, -0.15f),
    ];

    public static BikeShape ShortMuffler { get; } =
        Pipes(
            new(0.235f, 0.29f, -0.76f),
            new(0, 0.12f, -1),
            side =>
            {
                // Both pipes meet here. The rear one ends 0.04 further back and 0.01 higher, which
                // puts its end inside the widening front of the muffler.
                Vector3 joint = new(0.225f, 0.225f, -0.25f);
                side.Paint(Lacquer.Shade(0.8f))
                    .Tube(Radius, [.. FrontHeader, joint], sides: 5)
                    .Tube(Radius, [.. RearHeader, joint + new Vector3(0, 0.01f, -0.04f)], sides: 5);
                // The frame's y axis points from the joint to the outlet, so ring heights are
                // distances along the muffler. The outlet is about 0.51 away, just past the last
                // ring at 0.45.
                var muffler = side.Along(joint, new(0.235f, 0.29f, -0.76f));
                muffler
                    .Paint(Lacquer)
                    .Sleeve(
                        8,
                        new(0, Radius),
                        new(0.08f, 0.062f),
                        new(0.2f, 0.062f) { Paint = Alloy },
                        new(0.235f, 0.062f) { Paint = Lacquer },
                        new(0.4f, 0.062f),
                        new(0.45f, 0.03f)
                    );
                muffler.Paint(Alloy).Up(0.44f).Mouth(0.032f, 0.036f, 0.08f);
            }
        );

    public static BikeShape ShotgunPipes { get; } =
        Pipes(
            new(0.24f, 0.3f, -1.04f),
            -Vector3.UnitZ,
            side =>
            {
                Barrel(side, [.. FrontHeader, new(0.24f, 0.25f, -0.4f)]);
                Barrel(side, [.. RearHeader, new(0.24f, 0.365f, -0.27f), new(0.24f, 0.355f, -0.4f)]);
                side.Paint(Iron).At(0.22f, 0.32f, -0.62f).Box(0.03f, 0.16f, 0.035f);
            }
        );

    public static BikeShape UpsweptFishtails { get; } =
        Pipes(
            new(0.26f, 0.92f, -1.22f),
            new(0, 0.7f, -0.7f),
            side =>
            {
                Fishtail(
                    side,
                    [.. FrontHeader, new(0.24f, 0.22f, -0.42f), new(0.25f, 0.3f, -0.62f), new(0.26f, 0.66f, -1.06f)]
                );
                Fishtail(
                    side,
                    [.. RearHeader, new(0.24f, 0.33f, -0.3f), new(0.25f, 0.38f, -0.52f), new(0.26f, 0.82f, -1.02f)]
                );
            }
        ) with
        {
            View = new(new(0, 0.55f, -0.5f), 1.85f, -30),
        };

    private static BikeShape Pipes(Vector3 outlet, Vector3 heading, Action<Sketch> drawSide) =>
        new(
            new BikePiece(bike => Array.ForEach(bike.BothSides(), drawSide))
            {
                Outlet = new(outlet, Rotations.Look(heading)),
            }
        );

    private static void Barrel(Sketch side, Vector3[] header)
    {
        // A pitch of -88 lays the y axis backwards and 2 degrees upwards, so the 0.52 long barrel
        // rises by about 0.018. The first ring starts 0.03 before the pipe's end at the pipe's own
        // radius, which hides the seam.
        var barrel = side.Paint(Lacquer).Tube(Radius, header, sides: 5).At(header[^1]).Pitch(-88);
        barrel.Sleeve(6, new(-0.03f, Radius), new(0.04f, 0.045f), new(0.52f, 0.045f));
        barrel.Paint(Chrome).Up(0.52f).Mouth(0.05f, 0.054f, 0.11f);
    }

    /// <summary>
    /// The aim point is the last path point pushed on by the last segment, so the tail continues
    /// the pipe's direction: from (0.25, 0.3, -0.62) and (0.26, 0.66, -1.06) it is (0.27, 1.02,
    /// -1.5). The path needs two differing end points. The outline begins at -0.04 to overlap the
    /// pipe, and its middle point at 0.15 cuts the notch between the tips at 0.21.
    /// </summary>
    private static void Fishtail(Sketch side, Vector3[] path) =>
        side.Paint(Lacquer)
            .Tube(Radius, path, sides: 5)
            .Along(path[^1], 2 * path[^1] - path[^2])
            .Profile(
                0.036f,
                new(-0.03f, -0.04f),
                new(-0.045f, 0.08f),
                new(-0.085f, 0.21f),
                new(0, 0.15f),
                new(0.085f, 0.21f),
                new(0.045f, 0.08f),
                new(0.03f, -0.04f)
            );
}
