namespace Brask.Art.Kit;

/// <summary>The bodies of buildings and what stands on their roofs. All stand on the origin, with their fronts to -z.</summary>
public static class Houses
{
    extension(Sketch site)
    {
        /// <summary>Walls in the sketch's paint on a dark plinth, under a flat roof behind a parapet.</summary>
        public Sketch House(float width, float height, float depth)
        {
            const float Parapet = 0.36f;
            site.Up(height / 2).Box(width, height, depth, Faces.Bottom | Faces.Top);
            site.Paint(Paints.RoofFelt).Up(height).Pitch(90).Panel(width, depth);
            var trim = site.Paint(site.CurrentPaint.Mix(Paints.DarkWood, 0.7f));
            trim.Block(width + 0.1f, 0.55f, depth + 0.1f);
            foreach (var (wall, length) in trim.Walls(width, depth))
            {
                // Each length reaches round one corner and stops short of the next, so that no two tops overlap.
                wall.At(Parapet / 2, height + 0.1f, 0).Box(length, 0.5f, Parapet);
            }
            return site;
        }

        /// <summary>The frames of a building's front, right, back and left walls, for what <see cref="Facades"/> offers.</summary>
        public (Sketch Wall, float Width)[] Walls(float width, float depth) =>
            [
                (site.At(0, 0, -depth / 2), width),
                (site.At(width / 2, 0, 0).Turn(-90), depth),
                (site.At(0, 0, depth / 2).Turn(180), width),
                (site.At(-width / 2, 0, 0).Turn(90), depth),
            ];

        public Sketch AirConditioner()
        {
            site.Paint(Paints.Steel).Block(1.2f, 0.7f, 1);
            site.Paint(Paints.Iron).Up(0.7f).Cylinder(0.38f, 0.04f);
            foreach (var slot in site.Paint(Paints.Iron).At(0, 0.35f, -0.5f - Facades.Layer).Row(3, 0, 0.15f))
            {
                slot.Panel(0.9f, 0.06f);
            }
            return site;
        }

        public Sketch Vent(float height = 1.1f)
        {
            site.Paint(Paints.Steel).Cylinder(0.13f, height, 6).Up(height).Cone(0.26f, 0.18f, 6);
            return site;
        }

        public Sketch WaterTank()
        {
            foreach (var leg in site.Turn(45).Paint(Paints.Iron).Around(4))
            {
                leg.Beam(new(0, 0, 1), new(0, 1.1f, 0.8f), 0.1f);
            }
            var tank = site.Up(1.1f);
            tank.Paint(Paints.Wood).Cylinder(1.05f, 1.7f, 10);
            tank.Paint(Paints.RoofFelt).Up(1.7f).Cone(1.2f, 0.7f, 10);
            foreach (var hoop in tank.Paint(Paints.Iron).Up(0.8f).Row(2, 0, 0.9f))
            {
                hoop.Sleeve(10, new(0, 1.07f), new(0.08f, 1.07f));
            }
            return site;
        }
    }
}
