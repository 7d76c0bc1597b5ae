/*
 * Assembles vehicles from extruded side outlines, boxes, beams and discs, with x as the length, y
 * as the height and z as the width. CarBody, Axles and Lamps hold what several vehicles share, and
 * take a sketch already moved to the floor, the ground between the wheels or the nose. Details
 * such as glass and stripes are mostly made a few centimetres wider than the body and pushed right
 * through it, so one shape shows on both sides. Methods give back the sketch they were called on,
 * except Lorry, which gives back its bed so that a load can be placed there.
 */
namespace Brask.Art.Kit;

/// <summary>Vehicles that never move. Each stands on the origin with its nose to +x.</summary>
public static class ParkedVehicles
{
    extension(Sketch ground)
    {
        // The parts follow the length: at 4.2 the wheels are 2.5 apart and the lamps and bumpers
        // lie 2.1 from the middle. The length must stay above 2.6, or the cabin roof in CarBody
        // shrinks to nothing.
        public Sketch Saloon(Paint paint, float length = 4.2f)
        {
            CarBody(ground.Up(0.28f), paint.Glossy(0.5f), Paints.DarkGlass, length);
            Axles(ground, length - 1.7f, 1.76f, 0.34f);
            Lamps(ground.At(length / 2, 0.62f, 0), 1.2f);
            foreach (var bumper in ground.Paint(Paints.Chrome).Up(0.38f).Row(2, length))
            {
                bumper.Box(0.14f, 0.13f, 1.76f);
            }
            return ground;
        }

        /// <summary>A rusty shell without wheels, 1 m high, which can be stacked.</summary>
        public Sketch Wreck(Paint paint)
        {
            var dice = ground.Dice();
            // CarBody is 0.55 + 0.51 + 0.035 = 1.095 high to the top of its roof, and the scale of
            // 0.92 brings that to about 1 m, the step to use when stacking.
            var shell = ground.Turn(dice.Spread(9)).Roll(dice.Spread(3)).Scale(1, 0.92f, 1);
            CarBody(shell, paint.Mix(Paints.Rust, dice.Between(0.15f, 0.5f)), Paints.Rubber, 3.9f);
            // The discs are 0.02 wider than the 1.7 body, so their ends just show on its sides.
            // Lowering them by 0.16 puts their centres 0.14 above the shell's floor, before the
            // scale.
            Axles(shell.Up(-0.16f), 2.3f, 1.72f, 0.3f);
            return ground;
        }

        public Sketch Van(Paint paint, Paint stripe)
        {
            var body = ground.Paint(paint).Up(0.35f);
            body.Extrude(
                1.9f,
                new(-2.2f, 0),
                new(-2.2f, 1.85f),
                new(1, 1.85f),
                new(1.55f, 1),
                new(2.2f, 0.8f),
                new(2.2f, 0)
            );
            // At 1.94 against the body's 1.9, the glass stands out by 0.02 on either side and
            // makes both side windows at once.
            body.Paint(Paints.DarkGlass)
                .Extrude(1.94f, new(0.3f, 1.05f), new(0.3f, 1.65f), new(0.98f, 1.65f), new(1.36f, 1.05f));
            // The ends lie on the sloping line of the outline from (1.55, 1) to (1, 1.85), so the
            // windscreen follows the body. Move them together with those points.
            body.Paint(Paints.DarkGlass).Beam(new(1.5f, 1.08f, 0), new(1.08f, 1.73f, 0), 0.05f, 1.65f);
            // Longer and wider than the body by 0.04, so the band shows all the way round. Its top
            // at 0.74 stays under the bonnet's front edge at 0.8.
            body.Paint(stripe).Up(0.62f).Box(4.44f, 0.24f, 1.94f);
            body.Paint(stripe.Glowing(0.6f)).At(0.6f, 1.85f, 0).Block(0.3f, 0.16f, 1.2f);
            Axles(ground, 2.7f, 1.96f, 0.38f);
            Lamps(ground.At(2.2f, 0.65f, 0), 1.3f);
            return ground;
        }

        /// <summary>A cab and a flat bed. Gives the middle of the bed, 4 by 2 m, for the load.</summary>
        public Sketch Lorry(Paint paint)
        {
            ground.Paint(Paints.Iron).Up(0.75f).Box(6.2f, 0.3f, 1.7f);
            var cab = ground.Paint(paint).At(1.9f, 0.7f, 0);
            cab.Extrude(
                2,
                new(-0.7f, 0),
                new(-0.7f, 1.8f),
                new(0.4f, 1.8f),
                new(0.6f, 1),
                new(1.4f, 0.9f),
                new(1.4f, 0)
            );
            cab.Paint(Paints.DarkGlass).At(-0.1f, 1.35f, 0).Box(0.8f, 0.55f, 2.04f);
            // Follows the cab's front slope from (0.6, 1) to (0.4, 1.8); a change to those points
            // must be carried over here.
            cab.Paint(Paints.DarkGlass).Beam(new(0.58f, 1.08f, 0), new(0.43f, 1.68f, 0), 0.05f, 1.75f);
            cab.Paint(Paints.Chrome).At(1.4f, 0.45f, 0).Box(0.08f, 0.7f, 0.9f);
            Lamps(ground.At(3.3f, 1.15f, 0), 1.45f);
            Axles(ground.At(0.2f, 0, 0), 4.2f, 2.1f, 0.5f);
            // The bed is 0.2 thick and starts at 0.9, so the sketch returned has its origin on the
            // surface, 1.1 above the ground and 1 behind the middle. It also carries the darkened
            // paint, so a load should set its own.
            return ground.Paint(paint.Shade(0.7f)).At(-1, 0.9f, 0).Block(4.2f, 0.2f, 2.1f).Up(0.2f);
        }

        public Sketch Tanker(Paint cab, Paint tank)
        {
            // Lorry returns its bed, so 0.9 here is measured from the bed's surface. The barrel's
            // radius is 0.95, which lets it sink slightly into the bed and leaves no gap beneath.
            var barrel = ground.Lorry(cab).Up(0.9f).Paint(tank);
            // Loft stacks its rings upwards; the roll lays that axis along x, so the first numbers
            // run along the lorry.
            barrel.Roll(90).Loft(10, new(-2.1f, 0.6f), new(-1.85f, 0.95f), new(1.85f, 0.95f), new(2.1f, 0.6f));
            foreach (var hoop in barrel.Paint(cab).Row(2, 2.6f))
            {
                hoop.Disc(0.98f, 0.2f, 10);
            }
            barrel.Paint(Paints.Iron).Up(0.85f).Cylinder(0.3f, 0.25f, 6);
            return ground;
        }

        public Sketch Caravan(Paint paint, Paint stripe, float length = 5.5f)
        {
            var end = length / 2;
            Vector2[] half =
            [
                new(end - 0.3f, 0),
                new(end, 0.4f),
                new(end, 1.4f),
                new(end - 0.35f, 2),
                new(end - 1.1f, 2.3f),
            ];
            var body = ground.Paint(paint).Up(0.45f);
            // The mirrored points are reversed so that the outline goes round once: up the front,
            // across the roof and down the back. At a length of 5.5 it passes from (1.65, 2.3) to
            // (-1.65, 2.3); without the reversal it would jump to (-2.45, 0) and cross itself.
            body.Extrude(2.3f, [.. half, .. half.Select(point => point with { X = -point.X }).Reverse()]);
            body.Paint(stripe).Up(0.7f).Box(length + 0.04f, 0.35f, 2.34f);
            body.Paint(Paints.Steel).At(-0.6f, 2.3f, 0).Block(0.9f, 0.22f, 0.8f);
            // Half of the 2.3 width, so this frame lies on the -z side and faces outwards, as
            // ShowWindow and the door's Plate expect of a wall.
            var side = body.At(0, 0, -1.15f);
            side.Paint(stripe.Shade(0.7f)).Up(0.98f).Plate(0.75f, 1.8f, 0.06f);
            foreach (var window in side.Up(1.45f).Row(2, end * 1.1f))
            {
                window.ShowWindow(1.2f, 0.6f, pane: 0.6f);
            }
            Axles(ground.At(-1.2f, 0, 0), 0.8f, 2.38f, 0.36f);
            ground.Paint(Paints.Iron).Beam(new(end - 0.3f, 0.5f, 0), new(end + 0.8f, 0.4f, 0), 0.1f);
            // As high as the body's floor, 0.45, so that it props up the nose.
            ground.Paint(Paints.Concrete).At(end - 0.7f, 0, 0).Block(0.4f, 0.45f, 1.8f);
            return ground;
        }

        public Sketch Chopper(Paint paint)
        {
            foreach (var wheel in ground.Up(0.34f).Row(2, 1.7f))
            {
                wheel.Turn(90).Paint(Paints.Rubber).Disc(0.34f, 0.16f, 10).Paint(Paints.Chrome).Disc(0.2f, 0.19f, 6);
            }
            var lacquer = ground.Paint(paint.Glossy());
            lacquer
                .At(0.12f, 0.84f, 0)
                .Roll(-80)
                .Sleeve(5, new(-0.35f, 0), new(-0.1f, 0.15f), new(0.2f, 0.18f), new(0.33f, 0));
            lacquer.Extrude(0.22f, new(-1.22f, 0.52f), new(-1, 0.78f), new(-0.62f, 0.74f), new(-0.45f, 0.5f));
            ground.Paint(Paints.DarkWood).At(-0.42f, 0.72f, 0).Box(0.5f, 0.1f, 0.3f);
            ground.Paint(Paints.Slate).Up(0.46f).Box(0.55f, 0.38f, 0.28f);
            var chrome = ground.Paint(Paints.Steel);
            // Runs from the front wheel's hub, 1.7 / 2 = 0.85 ahead and 0.34 up, to the middle of
            // the handlebar drawn next.
            chrome.Rod(new(0.85f, 0.34f, 0), new(0.36f, 1.2f, 0), 0.11f);
            chrome.Rod(new(0.36f, 1.2f, -0.35f), new(0.36f, 1.2f, 0.35f), 0.06f);
            chrome.Rod(new(0.1f, 0.3f, -0.18f), new(-1.1f, 0.38f, -0.18f), 0.1f);
            ground.Paint(Paints.Lamplight).At(0.6f, 0.98f, 0).Box(0.12f, 0.15f, 0.15f);
            return ground;
        }

        public Sketch Forklift()
        {
            ground
                .Paint(Paints.Yellow)
                .Up(0.25f)
                .Extrude(
                    1.1f,
                    new(-1, 0),
                    new(-1, 0.9f),
                    new(-0.4f, 0.9f),
                    new(-0.3f, 0.5f),
                    new(0.7f, 0.6f),
                    new(0.7f, 0)
                );
            var iron = ground.Paint(Paints.Iron);
            iron.At(-0.05f, 2, 0).Box(1.2f, 0.08f, 1.05f);
            foreach (var side in iron.Row(2, 0, 0, 0.85f))
            {
                side.Rod(new(-0.6f, 1, 0), new(-0.6f, 2, 0), 0.08f).Rod(new(0.65f, 0.8f, 0), new(0.5f, 2, 0), 0.08f);
                // The second At counts from the mast, not from the ground's origin: the fork's
                // middle is at x = 0.85 + 0.55 = 1.4, and its 1.1 length starts at the mast.
                side.At(0.85f, 0.1f, 0).Block(0.12f, 2.2f, 0.12f).At(0.55f, 0.1f, 0).Block(1.1f, 0.06f, 0.12f);
            }
            Axles(ground.At(-0.1f, 0, 0), 1.1f, 1.2f, 0.3f);
            return ground;
        }

        public Sketch Digger()
        {
            foreach (var track in ground.Paint(Paints.Rubber.Shade(1.6f)).Row(2, 0, 0, 1.3f))
            {
                track.Extrude(
                    0.45f,
                    new(-1, 0),
                    new(-1.3f, 0.35f),
                    new(-1.1f, 0.6f),
                    new(1.1f, 0.6f),
                    new(1.3f, 0.35f),
                    new(1, 0)
                );
            }
            var body = ground.Paint(Paints.Yellow).Up(0.6f).Block(2.1f, 0.7f, 1.6f);
            body.Paint(Paints.DarkGlass)
                .At(0.35f, 0.7f, -0.3f)
                .Block(1, 0.8f, 0.9f)
                .Paint(Paints.Yellow)
                .Up(0.8f)
                .Block(1.1f, 0.1f, 1);
            // The arm keeps to z = 0.45, where its near side at 0.29 clears the cab, which ends at
            // 0.15. The two beams overlap near (2, 2.4) to cover the joint.
            body.Beam(new(0.6f, 0.5f, 0.45f), new(2, 2.4f, 0.45f), 0.32f)
                .Beam(new(1.9f, 2.5f, 0.45f), new(3, 0.6f, 0.45f), 0.24f);
            body.Paint(Paints.Iron)
                .At(2.9f, 0, 0.45f)
                .Extrude(0.7f, new(0.3f, 0.7f), new(0.4f, 0.1f), new(-0.5f, -0.1f), new(-0.1f, 0.7f));
            return ground;
        }
    }

    /// <summary>
    /// The floor's origin is the underside of the body. The cabin starts at 0.55, level with the
    /// lowest part of the deck behind it, and its open top and bottom are covered by the roof and
    /// the body.
    /// </summary>
    private static void CarBody(Sketch floor, Paint paint, Paint glass, float length)
    {
        var end = length / 2;
        floor
            .Paint(paint)
            .Extrude(1.7f, new(-end, 0), new(-end, 0.55f), new(end - 1.1f, 0.6f), new(end, 0.48f), new(end, 0));
        var cabin = floor.At(-0.2f, 0.55f, 0);
        cabin
            .Paint(glass)
            .Taper(new(length - 1.8f, 1.56f), new(length - 2.6f, 1.3f), 0.48f, omit: Faces.Top | Faces.Bottom);
        cabin.Paint(paint).Up(0.51f).Box(length - 2.5f, 0.07f, 1.38f);
        // A short block 0.04 wider than the glass, so it shows as a painted pillar on both sides.
        cabin.Paint(paint).Taper(new(0.14f, 1.6f), new(0.14f, 1.34f), 0.48f, omit: Faces.Top | Faces.Bottom);
    }

    /// <summary>
    /// One disc as thick as the track serves for both wheels of an axle, with the body hiding its
    /// middle. Lifting by the radius makes the wheels touch the ground, and the hub is 0.04 longer
    /// so that it shows at both ends.
    /// </summary>
    private static void Axles(Sketch ground, float wheelbase, float track, float radius)
    {
        foreach (var axle in ground.Up(radius).Row(2, wheelbase))
        {
            axle.Turn(90)
                .Paint(Paints.Rubber)
                .Disc(radius, track)
                .Paint(Paints.Steel)
                .Disc(radius / 2, track + 0.04f, 6);
        }
    }

    private static void Lamps(Sketch nose, float spacing)
    {
        // A panel faces -z, so the turn points it to +x. The row comes after the turn and
        // therefore spreads across the nose; the small step forward keeps the lamps off the body's
        // surface.
        foreach (var lamp in nose.At(Facades.Layer, 0, 0).Turn(-90).Paint(Paints.Lamplight).Row(2, spacing))
        {
            lamp.Panel(0.3f, 0.16f);
        }
    }
}
