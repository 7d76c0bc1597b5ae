/*
 * Builds small street props from simple solids on a Sketch, which carries a position, a direction
 * and a paint. Each method derives further sketches from ground by moving, turning or painting,
 * draws on those and returns ground, so that calls can be chained on one spot. A move counts in
 * the frame left by the moves before it, so the order of At, Up, Roll and Pitch matters. Row and
 * BothSides repeat a part about the middle of the frame, and Dice varies planks and tyres.
 */
namespace Brask.Art.Kit;

/// <summary>What stands and lies about in a street. Each stands on the origin.</summary>
public static class StreetFurniture
{
    extension(Sketch ground)
    {
        /// <summary>A lamp post whose arm reaches towards -z.</summary>
        public Sketch StreetLamp(float height = 4.4f)
        {
            var iron = ground.Paint(Paints.Iron);
            iron.Loft(6, new(0, 0.15f), new(0.5f, 0.12f), new(0.62f, 0.07f));
            iron.Tube(
                0.07f,
                [new(0, 0.6f, 0), new(0, height - 0.3f, 0), new(0, height, -0.35f), new(0, height, -0.9f)],
                0.04f
            );
            // The head is 0.62 deep about z = -1.1, so it reaches back to -0.79 and encloses the
            // arm's end at -0.9.
            var head = iron.At(0, height - 0.06f, -1.1f).Taper(new(0.34f, 0.62f), new(0.18f, 0.44f), 0.14f);
            // The glass is 0.1 tall and starts 0.1 below the head, so its top meets the head's
            // underside and can be left out.
            head.Paint(Paints.Lamplight).Up(-0.1f).Taper(new(0.18f, 0.36f), new(0.28f, 0.52f), 0.1f, omit: Faces.Top);
            return ground;
        }

        public Sketch Barrel(Paint paint)
        {
            const float Radius = 0.31f;
            Ring Band(float y) => new(y, Radius) { Paint = paint };
            // A ring's paint colours the stretch up to the next ring, so a hoop is as tall as the
            // gap to the Band after it, 0.04 for the one at 0.3.
            Ring Hoop(float y) => new(y, Radius + 0.02f) { Paint = paint.Shade(0.55f) };
            ground.Loft(
                10,
                Hoop(0),
                Band(0.05f),
                Hoop(0.3f),
                Band(0.34f),
                Hoop(0.58f),
                Band(0.62f),
                Hoop(0.87f),
                Hoop(0.92f)
            );
            ground.Paint(Paints.Steel).At(0.15f, 0.92f, 0.05f).Cylinder(0.045f, 0.025f, 5);
            return ground;
        }

        public Sketch Crate(float size = 0.8f)
        {
            var batten = size * 0.13f;
            ground.Paint(Paints.Wood).Block(size, size, size);
            // Puts the outer edges of the level battens flush with the crate's: for size 0.8,
            // batten is 0.104 and reach 0.348, and 0.348 + 0.052 = 0.4.
            var reach = (size - batten) / 2;
            foreach (var (side, _) in ground.Paint(Paints.Wood.Shade(0.74f)).Walls(size, size))
            {
                var middle = side.Up(size / 2);
                middle.Up(reach).Plate(size, batten, 0.03f);
                middle.Up(-reach).Plate(size, batten, 0.03f);
                middle.Roll(38).Plate(size * 1.1f, batten, 0.02f);
            }
            return ground;
        }

        /// <summary>A stack of tyres.</summary>
        public Sketch Tyres(int count)
        {
            const float Width = 0.22f;
            var dice = ground.Dice();
            for (var tyre = 0; tyre < count; tyre++)
            {
                // The half step rests the first tyre on the ground, with its middle at 0.11. Roll
                // comes after At, so the jitter stays level while the tyre's axis is tipped
                // upright.
                ground
                    .At(dice.Spread(0.05f), (tyre + 0.5f) * Width, dice.Spread(0.05f))
                    .Roll(90)
                    .Paint(Paints.Rubber.Shade(dice.Between(1.2f, 1.7f)))
                    .Arc(0.38f, Width, 0.17f, segments: 10, bevel: 0.05f);
            }
            return ground;
        }

        public Sketch Hydrant()
        {
            var red = ground.Paint(Paints.Red);
            red.Loft(8, new(0, 0.17f), new(0.07f, 0.12f), new(0.52f, 0.12f), new(0.55f, 0.16f), new(0.7f, 0.07f));
            // Disc hands back the frame at 0.4, so the second Up ends at 0.7, the top of the red
            // body.
            red.Paint(Paints.Cream).Up(0.4f).Disc(0.06f, 0.38f, 6).Up(0.3f).Cylinder(0.035f, 0.06f, 5);
            return ground;
        }

        public Sketch Dumpster(Paint paint)
        {
            ground.Paint(paint).Up(0.16f).Taper(new(1.6f, 0.8f), new(1.8f, 1), 0.95f);
            foreach (var side in ground.BothSides())
            {
                // Only the mirrored lid is tilted, which leaves one of the two ajar.
                side.Paint(Paints.Iron).At(0.46f, 1.16f, 0).Pitch(side.IsMirrored ? 9 : 0).Box(0.9f, 0.08f, 1.08f);
                side.Paint(paint.Shade(0.7f)).Beam(new(0.5f, 0.18f, -0.41f), new(0.55f, 1.08f, -0.5f), 0.08f);
                foreach (var wheel in side.Paint(Paints.Rubber).At(0.65f, 0.09f, 0).Row(2, 0, 0, 0.6f))
                {
                    wheel.Disc(0.09f, 0.07f, 6);
                }
            }
            return ground;
        }

        /// <summary>A shipping container that lies along x.</summary>
        public Sketch Container(Paint paint, float length = 5)
        {
            const float Side = 2.3f;
            ground.Paint(paint.Shade(0.85f)).Block(length, Side, Side);
            // The count rounds down, so 5 long gives 11 ribs that stay within the ends. Each
            // stands 0.05 proud of the top and of both long sides.
            foreach (var rib in ground.Paint(paint).Row((int)(length / 0.45f), 0.45f))
            {
                rib.Block(0.22f, Side + 0.05f, Side + 0.1f);
            }
            return ground;
        }

        /// <summary>A plank fence along x.</summary>
        public Sketch Fence(float length, float height = 1.7f)
        {
            const float Plank = 0.3f;
            var dice = ground.Dice();
            foreach (var plank in ground.Row((int)(length / Plank), Plank))
            {
                plank
                    .Paint(Paints.Wood.Shade(dice.Between(0.8f, 1.1f)))
                    .Block(Plank - 0.03f, height + dice.Spread(0.08f), 0.04f);
            }
            // Row spreads the rails about mid-height, to 0.225 and 0.775 of the height.
            foreach (var rail in ground.Paint(Paints.DarkWood).At(0, height / 2, -0.04f).Row(2, 0, height * 0.55f))
            {
                rail.Box(length, 0.09f, 0.05f);
            }
            return ground;
        }
    }
}
