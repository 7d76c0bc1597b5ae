/*
 * Builds handlebars from a path that runs from the middle to the right grip. Bar works out the
 * rider's hand position at once and defers the drawing to DrawBar, which runs when the piece's
 * mesh is made. DrawBar repeats the bar, grip, lever and any mirror for both sides, then adds the
 * middle fitting once.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Bars
{
    private const float Radius = 0.018f;
    private const float GripLength = 0.14f;

    public static BikeShape PullBackBar { get; } =
        new(
            Bar(
                [new(0, 1.1f, 0.48f), new(0.1f, 1.1f, 0.48f), new(0.17f, 1.2f, 0.44f), new(0.24f, 1.21f, 0.34f)],
                new(0.8f, -0.15f, -0.6f),
                hasMirrors: true
            )
        );

    public static BikeShape DragBar { get; } =
        new(
            Bar(
                [new(0, 1.17f, 0.35f), new(0.12f, 1.17f, 0.35f), new(0.26f, 1.17f, 0.32f)],
                new(1, 0, -0.22f),
                hasMirrors: false
            )
        );

    public static BikeShape ApeHanger { get; } =
        new(
            Bar(
                [
                    new(0, 1.1f, 0.48f),
                    new(0.11f, 1.1f, 0.48f),
                    new(0.15f, 1.16f, 0.46f),
                    new(0.19f, 1.45f, 0.35f),
                    new(0.23f, 1.5f, 0.32f),
                    new(0.28f, 1.49f, 0.3f),
                ],
                new(1, -0.3f, -0.3f),
                hasMirrors: false
            )
        )
        {
            View = new(new(0, 1.27f, 0.4f), 0.95f, 55),
        };

    /// <param name="path">From the middle to where the right grip starts.</param>
    private static BikePiece Bar(Vector3[] path, Vector3 gripDirection, bool hasMirrors)
    {
        var outwards = Vector3.Normalize(gripDirection);
        // Half a grip's length past the path's end. For DragBar that is about (0.328, 1.17,
        // 0.305).
        var grip = path[^1] + outwards * GripLength / 2;

        // The fist closes round the hand's z, thumb inwards, and the wrist lies behind and a little above it.
        var turn = Rotations.Look(-outwards, new(0, 0.2f, -1));
        // Drawn on the steering bone, so the bar turns with the fork.
        return new(bike => DrawBar(bike.Bone(Mounts.SteeringBone), path, outwards, hasMirrors))
        {
            // The wrist is set back by the turned grip offset, so that the palm, not the wrist,
            // lands on the bar.
            Hand = new(grip - turn.Rotate(Characters.Rig.Grip), turn),
        };
    }

    private static void DrawBar(Sketch bar, Vector3[] path, Vector3 outwards, bool hasMirrors)
    {
        var end = path[^1];
        var aside = new Vector3(0.05f, 0, 0);
        foreach (var side in bar.BothSides())
        {
            // The tube runs 0.02 into the grip to leave no gap. The rod joins the fixed clamp to
            // whatever height the path starts at, which lets any bar fit any fork.
            side.Paint(Lacquer)
                .Tube(Radius, [.. path, end + outwards * 0.02f], sides: 5)
                .Rod(Mounts.BarClamp + aside, path[0] + aside, 0.02f, 5);
            side.Paint(Chrome).At(path[0] + aside).Box(0.04f, 0.05f, 0.05f);
            // Ring positions are distances from the path's end: a collar from -0.025, rubber from
            // 0 to 0.14, then a cap to 0.165.
            side.Along(end, end + outwards)
                .Paint(Chrome)
                .Loft(
                    6,
                    new(-0.025f, 0.03f),
                    new(0, 0.03f) { Paint = Rubber },
                    new(GripLength, 0.025f) { Paint = Chrome },
                    new(GripLength + 0.025f, 0.012f)
                );
            // The lever steps 0.055 forward, then runs parallel to the grip for its whole length.
            var lever = end + new Vector3(0, 0, 0.055f);
            side.Paint(Chrome).Tube(0.008f, [end, lever, lever + outwards * GripLength], sides: 3);
            if (hasMirrors)
            {
                var mirror = end + new Vector3(0.07f, 0.16f, 0.05f);
                side.Paint(Chrome)
                    .Rod(end, mirror, 0.007f, 3)
                    .At(mirror)
                    .Pitch(90)
                    .Loft(6, new(-0.01f, 0.055f, 0.04f), new(0.02f, 0.025f, 0.02f));
            }
        }
        // Outside the loop because it sits on the middle line. The second ring at 0.05 is
        // narrower, which leaves a chrome lip round the cream face.
        bar.At(path[0])
            .Pitch(-40)
            .Paint(Chrome)
            .Loft(8, new(0, 0.03f), new(0.05f, 0.045f), new(0.05f, 0.036f) { Paint = Paints.Cream }, new(0.051f, 0));
    }
}
