/*
 * Builds roofs, masts, towers and their fittings on a Sketch, mostly by combining a few shared
 * helpers. Rod is the bar under Truss, Ladder, Flagpole, Floodlight and Dish; Truss in turn
 * carries Watchtower and WindPump, and Sheeting covers both Rafters and Shelter. Volume starts a
 * building's box, whose gabled roof comes back to Rafters. Rafters and Sheeting read the sketch's
 * current paint and shade it, so a caller must set the roof's paint first. Apart from Volume, the
 * methods return the sketch they were called on, not the moved frames they draw in.
 */
namespace Brask.Art.Kit;

/// <summary>Roofs, frames and towers. Each stands on the origin, with its front to -z.</summary>
public static class Structures
{
    extension(Sketch site)
    {
        // The wall paint travels as the site's current paint, from which the box later mixes the
        // darker course at its foot.
        public Volume Volume(Paint walls, float width, float height, float depth) =>
            new(site.Paint(walls), width, height, depth);

        /// <summary>The two seamed slopes of a roof whose ridge runs along z.</summary>
        public Sketch Rafters(float width, float rise, float depth)
        {
            // The slope runs 0.45 past the wall: for width 6 and rise 4 it is 5 + 0.45 long. The
            // sketch must stand at the top of the walls, as rise is counted from there.
            var length = float.Hypot(width / 2, rise) + 0.45f;
            foreach (var side in site.Up(rise + 0.08f).BothSides())
            {
                // Rolling before moving makes At slide down the slope, so that the sheet's upper
                // edge, not its middle, lies at the ridge.
                var slope = side.Roll(-float.RadiansToDegrees(MathF.Atan2(rise, width / 2))).At(length / 2, 0, 0);
                slope.Sheeting(length, depth);
            }
            site.Paint(site.CurrentPaint.Shade(0.7f)).Up(rise + 0.14f).Box(0.3f, 0.16f, depth + 0.06f);
            return site;
        }

        /// <summary>A level sheet of roofing around the origin, with seams along x.</summary>
        public Sketch Sheeting(float width, float depth)
        {
            site.Box(width, 0.12f, depth);
            var strips = Math.Max(2, (int)(depth / 1.1f));
            var dice = site.Dice();
            foreach (var strip in site.Up(0.06f + Facades.Layer).Row(strips, 0, 0, depth / strips))
            {
                // Each strip is 0.14 narrower than its share, and the base sheet shows between
                // them as the seam. Depth 5 gives 4 strips, 1.25 apart and 1.11 wide.
                strip.Paint(site.CurrentPaint.Shade(dice.Between(1.06f, 1.22f))).Floor(width, depth / strips - 0.14f);
            }
            return site;
        }

        /// <summary>An open roof on posts, which falls towards the front.</summary>
        public Sketch Shelter(Paint roof, float width, float height, float depth)
        {
            // Turn swaps the axes, so depth is passed as the sheet's width and the seams run from
            // front to back.
            site.Paint(roof).Up(height + 0.05f).Pitch(-7).Turn(90).Sheeting(depth + 0.5f, width + 0.5f);
            var bays = Math.Max(1, (int)(width / 2.8f));
            foreach (var pair in site.Paint(Paints.DarkWood).Row(bays + 1, (width - 0.2f) / bays))
            {
                // The 0.06 follows the roof's pitch: half the depth times tan 7°, about 0.123, is
                // 0.061 of the depth. Change the angle and both post heights must change too.
                pair.At(0, 0, -depth / 2).Block(0.16f, height - depth * 0.06f, 0.16f);
                pair.At(0, 0, depth / 2).Block(0.16f, height + depth * 0.06f, 0.16f);
            }
            return site;
        }

        /// <summary>Posts and rails along x.</summary>
        public Sketch Railing(float length, float height = 1, float spacing = 1)
        {
            // Rounds the bays down, then stretches them so that posts stand at both ends: length
            // 3.5 at spacing 1 gives 3 bays and 4 posts, 1.17 apart.
            var bays = Math.Max(1, (int)(length / spacing));
            foreach (var post in site.Row(bays + 1, length / bays))
            {
                post.Block(0.07f, height, 0.07f);
            }
            site.Up(height).Box(length + 0.1f, 0.08f, 0.1f).Up(-height / 2).Box(length, 0.05f, 0.05f);
            return site;
        }

        /// <summary>Steps that rise towards +z and end at the origin.</summary>
        public Sketch Steps(int count, float width, float rise = 0.18f)
        {
            const float Tread = 0.32f;
            for (var step = 0; step < count; step++)
            {
                // Step 0 is the highest and touches the origin. Every block stands on the ground,
                // so with 3 steps the heights going outwards are 0.54, 0.36 and 0.18.
                site.At(0, 0, -(step + 0.5f) * Tread).Block(width, (count - step) * rise, Tread);
            }
            return site;
        }

        public Sketch Column(float height, float radius = 0.28f)
        {
            site.Sleeve(8, new(0, radius), new(height, radius * 0.85f));
            site.Block(radius * 2.6f, 0.22f, radius * 2.6f).Up(height - 0.1f).Box(radius * 2.6f, 0.2f, radius * 2.6f);
            return site;
        }

        /// <summary>A square lattice mast with braces.</summary>
        public Sketch Truss(float height, float width, float? topWidth = null, float bar = 0.1f)
        {
            // Aims at bays 1.2 times as tall as the foot is wide: height 6 and width 2.2 give 2.
            var bays = Math.Max(1, (int)(height / width / 1.2f));
            Vector3 Corner(int bay, int side)
            {
                // The cast keeps the division from being done in whole numbers, which would hold
                // the full foot width up to the last level. Using reach for both x and z lets
                // neighbouring faces share their corners.
                var reach = float.Lerp(width, topWidth ?? width, (float)bay / bays) / 2;
                return new(side * reach, height * bay / bays, -reach);
            }
            foreach (var face in site.Around(4))
            {
                // One leg for each face is enough, since the next face draws the other corner's.
                face.Rod(Corner(0, 1), Corner(bays, 1), bar);
                for (var bay = 0; bay < bays; bay++)
                {
                    // Gives -1, 1, -1 and so on, so each brace starts at the corner where the one
                    // below ended.
                    var side = bay % 2 * 2 - 1;
                    face.Rod(Corner(bay, side), Corner(bay + 1, -side), bar * 0.6f);
                }
            }
            return site;
        }

        /// <summary>The cheapest bar between two points: three sides and no ends.</summary>
        public Sketch Rod(Vector3 from, Vector3 to, float thickness)
        {
            // A triangle with corners at 0.62 of the thickness has sides of about 1.07 times the
            // thickness, so the bar looks as thick as asked.
            var radius = thickness * 0.62f;
            site.Along(from, to).Sleeve(3, new(0, radius), new(Vector3.Distance(from, to), radius));
            return site;
        }

        public Sketch Watchtower(Paint paint, float height)
        {
            site.Paint(Paints.DarkWood).Truss(height, 2.2f, 1.6f, 0.16f);
            // The cabin stacks from here: parapet to 0.9, windows to 1.8, roof to 2.6 above the
            // mast.
            var cabin = site.Up(height).Paint(paint);
            cabin.Taper(new(2.1f), new(2.4f), 0.9f);
            cabin.Paint(Paints.LitWindow.Shade(0.85f)).Up(0.9f).Block(1.7f, 0.9f, 1.7f);
            foreach (var corner in cabin.Paint(Paints.DarkWood).Around(4))
            {
                corner.At(0.9f, 0.9f, 0.9f).Block(0.16f, 0.9f, 0.16f);
            }
            cabin.Paint(paint.Shade(0.7f)).Up(1.8f).Taper(new(3), new(0.2f), 0.8f);
            return site;
        }

        /// <summary>A works chimney with two pale bands.</summary>
        public Sketch Smokestack(Paint paint, float height, float radius = 0.6f)
        {
            // Places a ring by its share of the height and narrows it in step, to 0.7 of the
            // radius at the top. Its paint lasts up to the next course, so the cream bands end
            // where the courses at 0.79 and 0.93 begin.
            Ring Course(float share, Paint from) => new(share * height, radius * (1 - 0.3f * share)) { Paint = from };
            site.Loft(
                8,
                Course(0, paint),
                Course(0.72f, Paints.Cream),
                Course(0.79f, paint),
                Course(0.86f, Paints.Cream),
                Course(0.93f, Paints.Iron),
                Course(1, Paints.Rubber)
            );
            return site;
        }

        /// <summary>An upright tank with a band and a ladder.</summary>
        public Sketch Silo(Paint paint, Paint band, float radius, float height)
        {
            site.Sleeve(
                12,
                new Ring(0, radius) { Paint = paint },
                new Ring(height * 0.6f, radius) { Paint = band },
                new Ring(height * 0.75f, radius) { Paint = paint },
                new Ring(height, radius) { Paint = paint.Shade(0.85f) },
                new(height + radius * 0.35f, 0)
            );
            site.At(0, 0, -radius - 0.06f).Ladder(height);
            return site;
        }

        public Sketch Ladder(float height)
        {
            var iron = site.Paint(Paints.Iron);
            foreach (var side in iron.BothSides())
            {
                side.Rod(new(0.22f, 0, 0), new(0.22f, height, 0), 0.05f);
            }
            // Rungs are centred on the height: for 4 there are 11, spanning 3.5 and leaving 0.25
            // free at each end.
            foreach (var rung in iron.Up(height / 2).Row((int)(height / 0.35f), 0, 0.35f))
            {
                rung.Panel(0.44f, 0.05f);
            }
            return site;
        }

        /// <summary>A wind pump whose wheel faces -z.</summary>
        public Sketch WindPump(float height)
        {
            site.Paint(Paints.Steel.Shade(0.8f)).Truss(height, 1.5f, 0.25f, 0.09f);
            // Pitching by 90 lays the frame's upright axis along z, so the blades set Around it
            // stand in a vertical wheel.
            var hub = site.At(0, height, -0.35f).Pitch(90);
            hub.Paint(Paints.Red).Cylinder(0.18f, 0.5f, 6);
            foreach (var (index, blade) in hub.Around(10).Index())
            {
                blade
                    .Paint(index % 2 == 0 ? Paints.Cream : Paints.Red)
                    .Sheet(new(0, 0, 0.15f), new(-0.27f, 0, 1.2f), new(0.27f, 0.1f, 1.2f));
            }
            return site;
        }

        public Sketch Flagpole(Paint cloth, float height = 4)
        {
            site.Paint(Paints.Steel).Rod(default, new(0, height, 0), 0.08f);
            var flag = site.Up(height - 0.05f).Paint(cloth);
            // The two halves share the edge at x = 0.75. Its points must be changed in both, or
            // the cloth tears there.
            flag.Sheet(new(0, -0.9f, 0), new(0, 0, 0), new(0.75f, -0.05f, -0.18f), new(0.75f, -0.95f, -0.18f));
            flag.Sheet(
                new(0.75f, -0.95f, -0.18f),
                new(0.75f, -0.05f, -0.18f),
                new(1.5f, -0.15f, 0.1f),
                new(1.5f, -1, 0.1f)
            );
            return site;
        }

        public Sketch Floodlight(float height = 5)
        {
            // Rod returns the sketch it was called on, so Up counts from the foot of the post and
            // the iron paint still holds.
            var head = site.Paint(Paints.Iron).Rod(default, new(0, height, 0), 0.14f).Up(height).Pitch(-18);
            head.Box(1.2f, 0.5f, 0.25f);
            foreach (var lamp in head.Paint(Paints.Lamplight).At(0, 0, -0.14f).Row(2, 0.56f))
            {
                lamp.Panel(0.46f, 0.36f);
            }
            return site;
        }

        public Sketch Dish(float radius = 0.7f)
        {
            site.Paint(Paints.Iron).Rod(default, new(0, radius, 0), 0.12f);
            var bowl = site.Up(radius).Turn(25).Pitch(-50).Paint(Paints.Cream);
            bowl.Shell(8, -180, 180, new(0, 0), new(radius * 0.3f, radius));
            bowl.Paint(Paints.Iron).Rod(default, new(0, radius * 0.9f, 0), 0.06f);
            return site;
        }

        public Sketch Skylight(float width = 2)
        {
            site.Paint(Paints.Iron).Block(width + 0.15f, 0.2f, 1.35f);
            site.Paint(Paints.LitWindow.Shade(0.9f)).Up(0.2f).Roof(width, 0.45f, 1.2f, 0.4f);
            return site;
        }
    }
}
