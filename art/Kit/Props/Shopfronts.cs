namespace Brask.Art.Kit;

/// <summary>More of what is fixed to a wall: cladding, show windows and lights. The wall is that of <see cref="Facades"/>.</summary>
public static class Shopfronts
{
    extension(Sketch wall)
    {
        /// <summary>The shadow lines of level boards, on a wall that stands on the origin.</summary>
        public Sketch Boarding(float width, float height, float board = 0.42f)
        {
            var lines = wall.Paint(wall.CurrentPaint.Shade(0.8f)).At(0, height / 2, -Facades.Layer);
            foreach (var line in lines.Row((int)(height / board), 0, board))
            {
                line.Panel(width, 0.06f);
            }
            return wall;
        }

        /// <summary>The upright lines of corrugated iron, on a wall that stands on the origin.</summary>
        public Sketch Ribbing(float width, float height, float rib = 0.5f)
        {
            var lines = wall.Paint(wall.CurrentPaint.Shade(0.84f)).At(0, height / 2, -Facades.Layer);
            foreach (var line in lines.Row((int)(width / rib), rib))
            {
                line.Panel(rib * 0.3f, height);
            }
            return wall;
        }

        /// <summary>A wide window around the origin, in upright panes that darken towards the sill.</summary>
        public Sketch ShowWindow(float width, float height, Paint? glass = null, float pane = 1.2f)
        {
            var paint = glass ?? Paints.LitWindow;
            wall.Paint(Paints.Iron).Plate(width + 0.16f, height + 0.16f, 0.06f);
            var panes = Math.Max(1, (int)MathF.Round(width / pane));
            foreach (var place in wall.At(0, 0, -0.06f - Facades.Layer).Row(panes, width / panes))
            {
                place.Paint(paint).Up(height * 0.2f).Panel(width / panes - 0.08f, height * 0.6f);
                place.Paint(paint.Shade(0.86f)).Up(height * -0.3f).Panel(width / panes - 0.08f, height * 0.4f);
            }
            return wall;
        }

        /// <summary>Upright bars around the origin, a hand's width before the wall.</summary>
        public Sketch Bars(float width, float height, float spacing = 0.25f)
        {
            var iron = wall.At(0, 0, -0.14f);
            foreach (var bar in iron.Row((int)(width / spacing) + 1, spacing))
            {
                bar.Panel(0.05f, height);
            }
            foreach (var rail in iron.Row(2, 0, height * 0.7f))
            {
                rail.Panel(width, 0.07f);
            }
            return wall;
        }

        /// <summary>Planks nailed across an opening around the origin.</summary>
        public Sketch BoardedUp(float width, float height)
        {
            wall.Paint(Paints.Rubber).Plate(width, height, 0.05f);
            var dice = wall.Dice();
            foreach (var (index, plank) in wall.Row((int)(height / 0.42f), 0, 0.42f).Index())
            {
                plank
                    .Roll(dice.Spread(7))
                    .Paint(Paints.Wood.Shade(dice.Between(0.9f, 1.35f)))
                    .Plate(width + 0.3f, 0.28f, index % 2 == 0 ? 0.08f : 0.11f);
            }
            return wall;
        }

        public Sketch Neon(Paint paint, float width, float height = 0.1f)
        {
            wall.Shadowless().Paint(paint.Glowing()).Plate(width, height, 0.1f);
            return wall;
        }

        /// <summary>A row of bulbs around the origin.</summary>
        public Sketch Bulbs(float width, float spacing = 0.45f)
        {
            var lamps = wall.Shadowless().Paint(Paints.Lamplight).At(0, 0, -Facades.Layer);
            foreach (var bulb in lamps.Row((int)(width / spacing), spacing))
            {
                bulb.Roll(45).Panel(0.15f, 0.15f);
            }
            return wall;
        }

        public Sketch Lantern(Paint? light = null)
        {
            var lamp = wall.At(0, 0, -0.18f);
            lamp.Paint(light?.Glowing() ?? Paints.Lamplight).Taper(new(0.16f), new(0.26f), 0.34f);
            lamp.Paint(Paints.Iron).Up(0.34f).Taper(new(0.36f), new(0.04f), 0.16f);
            return wall;
        }

        /// <summary>A wire that sags between two points, hung with pennants in turns of the given paints.</summary>
        public Sketch Bunting(Vector3 from, Vector3 to, params Paint[] paints)
        {
            var count = (int)(Vector3.Distance(from, to) / 0.55f);
            Vector3 Point(float step) =>
                Vector3.Lerp(from, to, step / count) - Vector3.UnitY * float.SinPi(step / count) * count * 0.035f;
            for (var step = 0; step < count; step++)
            {
                wall.Paint(paints[step % paints.Length])
                    .Sheet(Point(step), Point(step + 1), Point(step + 0.5f) - Vector3.UnitY * 0.42f);
            }
            return wall;
        }
    }
}
