/*
 * Draws furniture into the model behind a sketch, composing each piece from nested frames, so the
 * caller's own frame stays as it was. Larger pieces place smaller ones: a counter its stools, a
 * table its chairs, a back bar its bottles. Most pieces hand back the frame they were given, while
 * a counter and a table hand back a raised one to set things on. Where a length or width sets the
 * number of parts, the division rounds down.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>What rooms are furnished with. Each piece stands on the origin and faces -z, or hangs around it on a wall.</summary>
internal static class Furniture
{
    /// <summary>
    /// Equals the 0.68 at which the table's top starts plus the 0.1 of its inner disc; change them
    /// together, or what is set on the table floats or sinks.
    /// </summary>
    public const float TableHeight = 0.78f;

    extension(Sketch place)
    {
        /// <summary>A panelled counter with a row of stools. Gives its top.</summary>
        public Sketch Counter(Paint body, Paint top, Paint seats, float length)
        {
            place.Paint(body).Block(length, 1.05f, 0.7f);
            // A length of 4 gives 3 bays, at -1.1, 0 and 1.1; below 1.1 there are no panels or
            // stools.
            foreach (var bay in place.Row((int)(length / 1.1f), 1.1f))
            {
                bay.Paint(body.Shade(0.75f)).At(0, 0.58f, -0.35f - Facades.Layer).Panel(0.85f, 0.6f);
                bay.At(0, 0, -0.9f).Stool(seats);
            }
            return place.Paint(top).Up(1.05f).Block(length + 0.2f, 0.09f, 0.95f).Up(0.09f);
        }

        public Sketch Stool(Paint seat)
        {
            // The sleeve has no end faces: its foot rests on the floor and the seat covers its
            // upper end at 0.7.
            place.Paint(Paints.Chrome).Sleeve(6, new(0, 0.2f), new(0.08f, 0.04f), new(0.7f, 0.04f));
            place.Paint(seat).Up(0.7f).Cylinder(0.23f, 0.1f);
            return place;
        }

        public Sketch Chair(Paint seat)
        {
            // The second offset counts from the seat's frame, which puts the backrest at 0.86,
            // behind the sitter at +z.
            place.Paint(seat).Up(0.46f).Box(0.48f, 0.08f, 0.48f).At(0, 0.4f, 0.22f).Box(0.46f, 0.4f, 0.07f);
            foreach (var side in place.Paint(Paints.DarkWood).Row(2, 0.4f))
            {
                // The front legs stop at 0.44, just under the seat's frame, while the back ones
                // run on to 0.8 to carry the backrest.
                side.Rod(new(0, 0, -0.2f), new(0, 0.44f, -0.2f), 0.06f)
                    .Rod(new(0, 0, 0.22f), new(0, 0.8f, 0.22f), 0.06f);
            }
            return place;
        }

        /// <summary>A round table with chairs. Gives its top.</summary>
        public Sketch Table(Paint top, Paint seats, float radius = 0.65f, int chairs = 3)
        {
            place.Paint(Paints.DarkWood).Sleeve(6, new(0, 0.35f), new(0.1f, 0.08f), new(0.7f, 0.08f));
            // Both discs start at 0.68, but the inner one is 0.02 taller, so the painted top
            // stands out of a dark rim 0.08 wide.
            place
                .Paint(Paints.DarkWood)
                .Up(0.68f)
                .Cylinder(radius, 0.08f, 10)
                .Paint(top)
                .Cylinder(radius - 0.08f, 0.1f, 10);
            foreach (var seat in place.Turn(place.Dice().Spread(20)).Around(chairs))
            {
                // Each turned frame has its +z pointing away from the table, and a chair's back is
                // at its own +z, so the chairs face inwards.
                seat.At(0, 0, radius + 0.25f).Chair(seats);
            }
            return place.Up(TableHeight);
        }

        public Sketch Sofa(Paint paint, float length = 2.2f)
        {
            place.Paint(paint.Shade(0.7f)).Block(length, 0.3f, 0.8f);
            // A length of 2.2 gives 3 seats of 0.73 each. At least one seat is kept, as a short
            // sofa would otherwise divide by zero below.
            var seats = Math.Max(1, (int)(length / 0.65f));
            foreach (var seat in place.Paint(paint.Glossy(0.3f)).Row(seats, length / seats))
            {
                seat.Up(0.3f)
                    .Block(length / seats - 0.04f, 0.18f, 0.82f)
                    .At(0, 0.5f, 0.3f)
                    .Bevelled(length / seats, 0.75f, 0.28f, 0.08f);
            }
            return place;
        }

        public Sketch Bottle(Paint glass)
        {
            place.Paint(glass).Sleeve(5, new(0, 0.07f), new(0.22f, 0.07f), new(0.29f, 0.025f), new(0.4f, 0.025f));
            return place;
        }

        /// <summary>Three shelves of bottles before a lit back.</summary>
        public Sketch BackBar(Paint light, float width)
        {
            place.Paint(Paints.DarkWood).Plate(width + 0.3f, 2.1f, 0.08f);
            place.Paint(light.Glowing(0.7f)).At(0, 0, -0.1f).Panel(width, 1.8f);
            // One set of dice serves all the shelves, so the bar's place decides the colours, and
            // another number of bottles shifts the picks that follow.
            var dice = place.Dice();
            foreach (var shelf in place.Up(-0.28f).Row(3, 0, 0.6f))
            {
                shelf.Paint(Paints.DarkWood).Plate(width, 0.06f, 0.4f);
                foreach (var spot in shelf.At(0, 0.03f, -0.26f).Row((int)(width / 0.36f), 0.36f))
                {
                    spot.Bottle(dice.Pick(Paints.Baize, Paints.Wine, Paints.Rust, Paints.Blue, Paints.Cream));
                }
            }
            return place;
        }

        /// <summary>A framed sunset over hills.</summary>
        public Sketch Painting(Paint sky, Paint land, float width, float height)
        {
            place.Paint(Paints.Brass).Plate(width + 0.2f, height + 0.2f, 0.07f);
            // From here on, x and y run from -0.5 to 0.5 over the canvas. Depth stays unscaled, so
            // each layer in front keeps its real distance from the one behind.
            var canvas = place.At(0, 0, -0.07f - Facades.Layer).Scale(width, height, 1).Paint(sky).Panel(1, 1);
            // The height / width factor undoes the canvas's stretch, which keeps the sun round: on
            // a 2 by 1 picture, x is scaled by 2 * 0.5 = 1, like y. The pitch turns the flat cone
            // towards the viewer.
            canvas
                .At(0.2f, 0.15f, -Facades.Layer)
                .Paint(Paints.Cream)
                .Scale(height / width, 1, 1)
                .Pitch(-90)
                .Cone(0.14f, 0.001f);
            var hills = canvas.At(0, -0.5f, -2 * Facades.Layer);
            hills.Paint(land).Face(new(-0.5f, 0, 0), new(-0.5f, 0.3f, 0), new(-0.2f, 0.55f, 0), new(0.3f, 0, 0));
            hills
                .Paint(land.Shade(0.75f))
                .At(0, 0, -Facades.Layer)
                .Face(new(-0.2f, 0, 0), new(0.3f, 0.4f, 0), new(0.5f, 0.3f, 0), new(0.5f, 0, 0));
            return place;
        }

        /// <summary>A neon sign with its glow on the wall.</summary>
        public Sketch LitSign(string text, Paint neon, float width, float height) =>
            place.Sign(text, neon, width, height).Halo(neon.Shade(0.35f), width * 1.7f, height * 3.2f);

        /// <summary>Folds that hang down to the origin.</summary>
        public Sketch Curtain(Paint paint, float width, float height)
        {
            const float Fold = 0.36f;
            foreach (var fold in place.Paint(paint).Row((int)(width / Fold), Fold))
            {
                // Each half slopes from the ridge at x = 0 back to z = -0.08 at the fold's edge,
                // where the next fold meets it at the same depth.
                foreach (var half in fold.BothSides())
                {
                    half.Face(
                        new(0, 0, -0.28f),
                        new(0, height, -0.2f),
                        new(Fold / 2, height, -0.08f),
                        new(Fold / 2, 0, -0.08f)
                    );
                }
            }
            return place;
        }

        public Sketch Jukebox()
        {
            place.Paint(Paints.Wood).Block(1.1f, 1.15f, 0.6f);
            // A disc lies along x, so the quarter turn points its axis along z. Centred on the top
            // of the block, it rises 0.45 above it, and the arc's inner radius of 0.43 overlaps
            // its rim without a gap.
            var arch = place.Up(1.15f).Turn(90).Paint(Paints.LitWindow).Disc(0.45f, 0.62f, 10);
            arch.Paint(Paints.Pink.Glowing()).Arc(0.57f, 0.68f, 0.14f, -90, 90, 6);
            foreach (var tube in place.At(0, 0.6f, -0.3f).Row(2, 1))
            {
                tube.Neon(Paints.Aqua, 0.14f, 1.1f);
            }
            place.At(0, 0.42f, -0.2f).Paint(Paints.Chrome).Bars(0.6f, 0.55f, 0.12f);
            return place;
        }

        public Sketch PottedPalm()
        {
            // The palm starts at 0.5, below the pot's closed top at 0.55, so its foot is hidden.
            place
                .Paint(Paints.Brick.Shade(1.15f))
                .Loft(8, new(0, 0.28f), new(0.55f, 0.42f))
                .Up(0.5f)
                .Scale(0.45f)
                .Palm(3.6f);
            return place;
        }

        /// <summary>High lit windows in small panes, as halls have them.</summary>
        public Sketch Clerestory(Paint glass, int count, float spacing)
        {
            // The row is centred: 4 windows with a spacing of 3 stand at -4.5, -1.5, 1.5 and 4.5.
            foreach (var window in place.Row(count, spacing))
            {
                window.ShowWindow(2.8f, 1.2f, glass, 0.55f).Halo(glass.Shade(0.16f), 5.5f, 3.4f);
            }
            return place;
        }
    }
}
