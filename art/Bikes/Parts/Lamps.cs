/*
 * Builds three headlamps on a mount that belongs to the steering bone, so they turn with the fork.
 * The shared helper draws the bracket and passes the mount to the style's drawing, where z points
 * forwards and the rings of a body follow that axis. The shape also records one lens position, the
 * same fixed distance ahead of the mount whatever the style, so a much deeper lamp would need it
 * moved.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Lamps
{
    public static BikeShape RoundLamp { get; } = Lamp(mount => Bowl(mount, 0.1f));

    public static BikeShape CagedLamp { get; } =
        Lamp(mount =>
        {
            const float Radius = 0.092f;
            mount
                .Paint(Lacquer)
                .Body(
                    10,
                    new(-0.07f, 0.06f),
                    new(-0.05f, Radius),
                    new(0.06f, Radius),
                    new(0.06f, 0.078f) { Paint = Amber.Mix(Lens, 0.5f) },
                    new(0.075f, 0)
                );
            // Shell rings run along y, so the pitch of 90 points the hood forwards. It covers an
            // arc of 150 degrees, from 105 to 255, and leaves the rest open.
            mount.Pitch(90).Paint(Lacquer).Shell(5, 105, 255, new(0.05f, Radius), new(0.135f, Radius + 0.008f));
            foreach (var x in (float[])[-0.045f, 0, 0.045f])
            {
                // Half the height of the round rim at this x, less 0.006 so the bar ends just
                // inside it: 0.086 in the middle and about 0.074 at 0.045. An x beyond Radius
                // would give the root of a negative number, NaN.
                var y = MathF.Sqrt(Radius * Radius - x * x) - 0.006f;
                mount
                    .Paint(Iron)
                    .Tube(
                        0.007f,
                        [new(x, -y, 0.06f), new(x, -y * 0.7f, 0.1f), new(x, y * 0.7f, 0.1f), new(x, y, 0.06f)],
                        sides: 3
                    );
            }
            mount
                .Paint(Iron)
                .Tube(
                    0.007f,
                    [new(-Radius, 0, 0.06f), new(-0.06f, 0, 0.1f), new(0.06f, 0, 0.1f), new(Radius, 0, 0.06f)],
                    sides: 3
                );
        });

    public static BikeShape StackedTwinLamps { get; } =
        Lamp(mount =>
        {
            // From one lamp to the next the step is 0.115 in height and 0.04 backwards, so the
            // upper one sits further back.
            foreach (var lamp in mount.Up(0.02f).Row(2, 0, 0.115f, -0.04f))
            {
                // The other rings are copies of this one and keep its squareness unless they set
                // their own. The closing point is built separately.
                var rim = new Ring(0.05f, 0.088f, 0.054f) { Squareness = 0.8f };
                lamp.Paint(Lacquer)
                    .Body(
                        8,
                        rim with
                        {
                            Y = -0.07f,
                            RadiusX = 0.05f,
                            RadiusZ = 0.035f,
                        },
                        rim with
                        {
                            Y = -0.01f,
                        },
                        rim,
                        rim with
                        {
                            RadiusX = 0.075f,
                            RadiusZ = 0.042f,
                            Paint = Lens,
                        },
                        new(0.062f, 0)
                    );
            }
        });

    private static BikeShape Lamp(Action<Sketch> draw) =>
        new(
            new BikePiece(bike =>
            {
                var mount = bike.Bone(Mounts.SteeringBone).At(Mounts.Lamp);
                mount.Paint(Iron).Beam(new(0, -0.02f, -0.03f), new(0, -0.09f, -0.1f), 0.04f, 0.025f);
                draw(mount);
            })
            {
                // Given in bike coordinates, so the mount is added here. It lies 0.13 ahead of the
                // mount, beyond the glass tips at 0.085 on the round lamp and 0.075 on the caged
                // one.
                Lens = new(Mounts.Lamp + new Vector3(0, 0, 0.13f)),
            }
        );

    /// <summary>
    /// The radius scales the width alone; ring positions along z and the small rear cap are fixed.
    /// For 0.1 the bezel is 0.1 wide and the glass 0.084, with the flat step between them at z
    /// 0.06.
    /// </summary>
    private static void Bowl(Sketch mount, float radius) =>
        mount
            .Paint(Lacquer)
            .Body(
                10,
                new(-0.1f, 0.015f),
                new(-0.06f, radius * 0.65f),
                new(0.03f, radius * 0.95f) { Paint = Chrome },
                new(0.035f, radius),
                new(0.06f, radius),
                new(0.06f, radius * 0.84f) { Paint = Lens },
                new(0.085f, 0)
            );
}
