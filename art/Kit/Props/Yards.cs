/*
 * Builds yard clutter, fences, planting and outdoor seating on a Sketch. The usual pattern is to
 * paint or raise ground, let Row, Around or BothSides give a frame for each repeated piece, draw
 * there, and return ground unmoved for the next call. Row centres its pieces, which is what makes
 * a shorter row sit in the gaps of a longer one. Rounded-down counts can leave a little of the
 * asked length bare. Piles that need variety take one Dice before their loops and draw from it for
 * each piece, so the order of draws is part of the result.
 */
namespace Brask.Art.Kit;

/// <summary>What is stacked, dumped and planted round a building. Each stands on the origin; long things lie along x.</summary>
public static class Yards
{
    extension(Sketch ground)
    {
        /// <summary>A slab of paving, gravel or lawn.</summary>
        public Sketch Apron(Paint paint, float width, float depth, float height = 0.05f)
        {
            ground.Shadowless().Paint(paint).Block(width, height, depth);
            return ground;
        }

        /// <summary>Tiles in two paints, at the origin's height.</summary>
        public Sketch Chequers(Paint first, Paint second, int columns, int rows, float tile)
        {
            foreach (var (column, line) in ground.Row(columns, tile).Index())
            {
                foreach (var (row, place) in line.Row(rows, 0, 0, tile).Index())
                {
                    // Neighbours along either axis differ by one in the sum, so they never share a
                    // paint: (0, 0) and (1, 1) take the first, (0, 1) the second.
                    place.Paint((column + row) % 2 == 0 ? first : second).Floor(tile, tile);
                }
            }
            return ground;
        }

        public Sketch WireFence(float length, float height = 2)
        {
            const float Mesh = 0.5f;
            var steel = ground.Paint(Paints.Steel.Shade(0.85f));
            var bays = Math.Max(1, (int)(length / 2.5f));
            // Posts rise 0.2 above the top wire. Length 5 gives 2 bays and 3 posts, 2.5 apart.
            foreach (var post in steel.Row(bays + 1, length / bays))
            {
                post.Rod(default, new(0, height + 0.2f, 0), 0.1f);
            }
            steel.Rod(new(-length / 2, height, 0), new(length / 2, height, 0), 0.06f);
            // One pass draws the wires that lean one way; the mirrored side draws those that cross
            // them.
            foreach (var way in steel.BothSides())
            {
                // Foot is where a 45° wire would meet the ground. It starts beyond the left end,
                // so that wires which enter through that end fill the corner.
                for (var foot = -length / 2 - height + Mesh; foot < length / 2; foot += Mesh)
                {
                    // Cuts the wire at the fence's ends; its height at any x is x - foot. For
                    // length 5 and height 2, the first foot is -4, and the wire runs from (-2.5,
                    // 1.5) to (-2, 2).
                    var (from, to) = (MathF.Max(foot, -length / 2), MathF.Min(foot + height, length / 2));
                    Vector3 low = new(from, from - foot, 0);
                    Vector3 high = new(to, to - foot, 0);
                    var gauge = Vector3.UnitX * 0.04f;
                    way.Sheet(low, high, high + gauge, low + gauge);
                }
            }
            return ground;
        }

        public Sketch PicketFence(float length)
        {
            var white = ground.Paint(Paints.Cream);
            foreach (var picket in white.Row((int)(length / 0.32f), 0.32f))
            {
                // The points go round the outline in order, with the tip in the middle.
                picket.Sheet(
                    new(-0.08f, 0, 0),
                    new(-0.08f, 0.8f, 0),
                    new(0, 0.95f, 0),
                    new(0.08f, 0.8f, 0),
                    new(0.08f, 0, 0)
                );
            }
            white.At(0, 0.55f, 0.04f).Box(length, 0.09f, 0.05f);
            return ground;
        }

        public Sketch Hedge(float length, float height = 0.9f)
        {
            ground.Paint(Paints.Leaf.Shade(0.75f)).Up(height / 2).Bevelled(length, height, 0.8f, 0.16f);
            return ground;
        }

        /// <summary>A clipped tree in a pot.</summary>
        public Sketch Topiary(float height = 2)
        {
            ground.Paint(Paints.Brick.Shade(1.15f)).Loft(6, new(0, 0.22f), new(0.45f, 0.33f));
            // The foliage starts at the pot's rim and is widest at 0.85, so height must be greater
            // than that for the tip to come out on top.
            ground.Paint(Paints.Leaf.Shade(0.7f)).Sleeve(6, new(0.45f, 0.15f), new(0.85f, 0.45f), new(height, 0));
            return ground;
        }

        public Sketch Sandbags(float length, int courses = 3)
        {
            const float Bag = 0.7f;
            var dice = ground.Dice();
            for (var course = 0; course < courses; course++)
            {
                // Odd courses have one bag fewer and, being centred, shift by half a bag to cover
                // the joints: length 2.8 gives 4, 3, 4. Courses rise by 0.24 while bags are 0.25
                // tall, so they sink slightly into each other.
                foreach (var bag in ground.Up(course * 0.24f).Row((int)(length / Bag) - course % 2, Bag))
                {
                    bag.Turn(dice.Spread(7))
                        .Paint(Paints.Plaster.Shade(dice.Between(0.75f, 0.98f)))
                        .Taper(new(Bag, 0.5f), new(Bag - 0.16f, 0.36f), 0.25f, omit: Faces.Bottom);
                }
            }
            return ground;
        }

        /// <summary>A pallet with a strapped load.</summary>
        public Sketch Pallet(Paint load, float height = 0.9f)
        {
            ground.Paint(Paints.Timber.Shade(0.8f)).Block(1.25f, 0.15f, 1.05f);
            ground.Paint(load).Up(0.15f).Block(1.1f, height, 0.9f);
            foreach (var strap in ground.Paint(Paints.Cream).Up(0.15f).Row(2, 0.55f))
            {
                // The strap is 0.02 taller and 0.04 deeper than the load, so it shows on the top,
                // front and back.
                strap.Block(0.1f, height + 0.02f, 0.94f);
            }
            return ground;
        }

        /// <summary>Sawn timber or girders in layers.</summary>
        public Sketch Stack(Paint paint, float length, int layers)
        {
            var dice = ground.Dice();
            for (var layer = 0; layer < layers; layer++)
            {
                // A layer is a 0.08 bearer plus a 0.22 beam, which makes the 0.3 step. Changing
                // either thickness means changing the step.
                var level = ground.Up(layer * 0.3f);
                level.Paint(Paints.DarkWood).Block(length * 0.7f, 0.08f, 1.1f);
                foreach (var beam in level.Up(0.08f).Row(2, 0, 0, 0.64f))
                {
                    beam.At(dice.Spread(0.16f), 0, 0)
                        .Paint(paint.Shade(dice.Between(0.85f, 1.1f)))
                        .Block(length, 0.22f, 0.58f);
                }
            }
            return ground;
        }

        /// <summary>A pyramid of logs or pipes, whose ends have a paint of their own.</summary>
        public Sketch Logs(Paint bark, Paint ends, float length, int rows)
        {
            const float Radius = 0.32f;
            var dice = ground.Dice();
            for (var row = 0; row < rows; row++)
            {
                // The first row lies on the ground with its middle one radius up. Touching logs
                // would rise by 1.73 radii a row, so 1.7 presses them together a little. With 3
                // rows there are 3, 2 and 1 logs.
                foreach (var place in ground.Up(Radius * (1 + row * 1.7f)).Row(rows - row, 0, 0, 2 * Radius))
                {
                    var log = place.At(dice.Spread(0.2f), 0, 0);
                    log.Paint(bark.Shade(dice.Between(0.8f, 1.1f))).Disc(Radius, length, 6);
                    // A thinner core, 0.02 longer at each end, shows the end paint inside a rim of
                    // bark.
                    log.Paint(ends).Disc(Radius * 0.8f, length + 0.04f, 6);
                }
            }
            return ground;
        }

        public Sketch Heap(Paint paint, float radius, float height)
        {
            var dice = ground.Dice();
            // The foot is oval, 0.85 as wide one way as the other, and the whole heap is turned at
            // random. The turn is drawn before the middle ring's shift.
            ground
                .Turn(dice.Spread(180))
                .Paint(paint)
                .Sleeve(
                    7,
                    new(0, radius, radius * 0.85f),
                    new(height * 0.65f, radius * 0.45f, radius * 0.42f, dice.Spread(radius * 0.1f)),
                    new(height, 0)
                );
            return ground;
        }

        public Sketch TrafficCone()
        {
            ground.Paint(Paints.Orange).Block(0.42f, 0.06f, 0.42f);
            // Each ring's paint runs up to the next ring, so the pale band lies between 0.3 and
            // 0.45, and the tip needs no paint.
            ground.Sleeve(
                5,
                new Ring(0, 0.17f) { Paint = Paints.Orange },
                new Ring(0.3f, 0.11f) { Paint = Paints.Cream },
                new Ring(0.45f, 0.07f) { Paint = Paints.Orange },
                new(0.7f, 0)
            );
            return ground;
        }

        public Sketch ParkBench(Paint paint)
        {
            // The backrest is placed from the seat's frame, which puts it 0.8 above the ground,
            // and it leans only because Pitch comes before its Box.
            ground.Paint(paint).Up(0.45f).Box(1.7f, 0.07f, 0.48f).At(0, 0.35f, 0.25f).Pitch(10).Box(1.7f, 0.36f, 0.06f);
            foreach (var leg in ground.Paint(Paints.Iron).Row(2, 1.4f))
            {
                leg.Block(0.07f, 0.42f, 0.44f).At(0, 0, 0.29f).Block(0.07f, 0.85f, 0.06f);
            }
            return ground;
        }

        /// <summary>A round table under a striped sunshade.</summary>
        public Sketch Parasol(Paint paint)
        {
            ground.Paint(Paints.Iron).Rod(default, new(0, 2.3f, 0), 0.07f);
            ground.Paint(Paints.Cream).Up(0.72f).Cylinder(0.5f, 0.05f);
            foreach (var (index, gore) in ground.Up(2).Around(8).Index())
            {
                // Eight gores need a half width of tan 22.5° times their reach: 0.414 * 1.16 =
                // 0.48. Another number of gores needs another width, or they gap or overlap. An
                // even number keeps the stripes alternating all round.
                gore.Paint(index % 2 == 0 ? paint : Paints.Cream)
                    .Sheet(new(0, 0.45f, 0), new(-0.48f, 0, 1.16f), new(0.48f, 0, 1.16f));
            }
            return ground;
        }

        /// <summary>A ridge tent whose open end faces -z.</summary>
        public Sketch Tent(Paint paint, float width, float height, float depth)
        {
            var (x, wall) = (width / 2, height * 0.5f);
            ground
                .Paint(paint)
                .Extrude(depth, new(-x, 0), new(-x * 0.9f, wall), new(0, height), new(x * 0.9f, wall), new(x, 0));
            // Starts at the side walls' top, with the same 0.9 of the width as the outline has
            // there, so the slopes follow the gable.
            ground.Paint(paint.Shade(0.85f)).Up(wall).Rafters(width * 0.9f, height - wall, depth + 0.3f);
            // The dark doorway stands one layer before the front wall, so that the two faces don't
            // coincide.
            ground
                .Paint(Paints.Rubber)
                .At(0, 0, -depth / 2 - Facades.Layer)
                .Face(new(-x * 0.4f, 0, 0), new(0, height * 0.8f, 0), new(x * 0.4f, 0, 0));
            return ground;
        }

        /// <summary>Posts and a sagging rope, as before a club's door.</summary>
        public Sketch VelvetRope(float length)
        {
            foreach (var end in ground.BothSides())
            {
                end.Paint(Paints.Brass)
                    .At(length / 2, 0, 0)
                    .Sleeve(4, new(0, 0.16f), new(0.1f, 0.04f), new(0.9f, 0.04f), new(0.98f, 0.09f), new(1.06f, 0));
                // Each side draws half the rope, from its post down to the middle; the halves meet
                // at x = 0, 0.28 lower than the posts' ends.
                end.Paint(Paints.Red).Rod(new(length / 2, 0.88f, 0), new(0, 0.6f, 0), 0.07f);
            }
            return ground;
        }
    }
}
