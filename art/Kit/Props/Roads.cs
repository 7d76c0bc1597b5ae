/*
 * Lays out road surfaces, crossings, pavements and manhole covers as thin, nearly level layers.
 * Since flat shapes at one height would flicker against each other, the layers are parted by
 * shares of Facades.Layer: asphalt at 0, patches at a half, the centre line at 1 and crossings at
 * 1.5. A Crossing can thus be drawn over a Road from the same origin.
 */
namespace Brask.Art.Kit;

/// <summary>Roads and pavements. They are centred on the origin and run along x.</summary>
public static class Roads
{
    public const float KerbHeight = 0.12f;

    extension(Sketch ground)
    {
        /// <summary>Asphalt at the origin's height, with mended patches and a broken centre line. Lay the land a little lower.</summary>
        public Sketch Road(float length, float width)
        {
            const float DashSpacing = 3;
            const float PatchSpacing = 3.5f;
            ground.Paint(Paints.Asphalt).Floor(length, width);

            var dice = ground.Dice();
            // The count is cut to a whole number: a length of 12 gives 3 patches and, below, 4
            // dashes. A road shorter than the spacing gets none.
            foreach (var place in ground.Up(Facades.Layer / 2).Row((int)(length / PatchSpacing), PatchSpacing))
            {
                place
                    .At(dice.Spread(0.5f), 0, dice.Spread(width / 2 - 0.8f))
                    .Paint(Paints.Asphalt.Shade(dice.Pick(0.9f, 0.94f, 1.06f)))
                    .Floor(dice.Between(0.9f, 2.2f), dice.Between(0.5f, 1.2f));
            }
            foreach (
                var dash in ground
                    .Up(Facades.Layer)
                    .Paint(Paints.RoadYellow)
                    .Row((int)(length / DashSpacing), DashSpacing)
            )
            {
                dash.Floor(1.5f, 0.14f);
            }
            return ground;
        }

        /// <summary>White bars across a road of the given width.</summary>
        public Sketch Crossing(float roadWidth)
        {
            foreach (
                var bar in ground
                    .Up(Facades.Layer * 1.5f)
                    .Paint(Paints.RoadWhite)
                    .Row((int)(roadWidth / 0.9f), 0, 0, 0.9f)
            )
            {
                bar.Floor(2.2f, 0.45f);
            }
            return ground;
        }

        /// <summary>Slabs at <see cref="KerbHeight"/>, with a kerb on the -z side.</summary>
        public Sketch Pavement(float length, float width)
        {
            const float Kerb = 0.22f;
            var flat = ground.Shadowless();
            // Its top stays one layer below the slabs, so the dark base shows through the gaps
            // between them as joints.
            flat.Paint(Paints.Concrete.Shade(0.72f)).Block(length, KerbHeight - Facades.Layer, width);
            flat.Paint(Paints.Concrete.Shade(1.08f)).At(0, 0, -width / 2).Block(length, KerbHeight + 0.01f, Kerb);

            var dice = ground.Dice();
            // At least one slab, which also avoids dividing by zero on short pavements. A length
            // of 5 gives 3 slabs, 1.67 apart and 1.63 long.
            var slabs = Math.Max(1, (int)(length / 1.6f));
            // The kerb straddles the front edge, so half of it covers the pavement. Moving the
            // slabs back by a quarter of the kerb and narrowing them by half of it makes them run
            // from its inner face to the back edge.
            foreach (var slab in flat.At(0, KerbHeight, Kerb / 4).Row(slabs, length / slabs))
            {
                slab.Paint(Paints.Concrete.Shade(dice.Between(0.95f, 1.03f)))
                    .Floor(length / slabs - 0.04f, width - Kerb / 2);
            }
            return ground;
        }

        public Sketch Manhole()
        {
            // The inner disc is 0.01 higher than the iron one, which leaves an iron rim 0.08 wide.
            ground
                .Shadowless()
                .Paint(Paints.Iron)
                .Cylinder(0.42f, 0.02f, 12)
                .Paint(Paints.Asphalt.Shade(1.15f))
                .Cylinder(0.34f, 0.03f, 12);
            return ground;
        }
    }
}
