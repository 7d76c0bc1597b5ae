namespace Brask.Art.Kit;

/// <summary>What is fixed to a wall. The wall passes through the origin and faces -z; each part keeps the origin's x.</summary>
public static class Facades
{
    /// <summary>The gap between flat layers, wide enough for the depth buffer across the whole district.</summary>
    public const float Layer = 0.015f;

    extension(Sketch wall)
    {
        /// <summary>A window of four panes around the origin, with a sill and a lintel.</summary>
        public Sketch Window(bool isLit, float width = 1, float height = 1.3f)
        {
            var frame = wall.Paint(Paints.DarkWood);
            frame.Plate(width + 0.16f, height + 0.16f, 0.05f);
            frame.Up(-height / 2 - 0.1f).Plate(width + 0.36f, 0.1f, 0.18f);
            frame.Up(height / 2 + 0.12f).Plate(width + 0.26f, 0.1f, 0.1f);

            var glass = isLit ? Paints.LitWindow : Paints.DarkGlass;
            var pane = new Vector2(width, height) / 2 - new Vector2(0.05f);
            foreach (var column in wall.At(0, 0, -0.05f - Layer).Row(2, width / 2))
            {
                column.Up(height / 4).Paint(glass).Panel(pane.X, pane.Y);
                column
                    .Up(-height / 4)
                    .Paint(glass.Mix(isLit ? Paints.Orange : Paints.Iron, 0.22f))
                    .Panel(pane.X, pane.Y);
            }
            return wall;
        }

        /// <summary>A row of windows around the origin, of which some are lit.</summary>
        public Sketch Windows(int count, float spacing, float litShare = 0.7f)
        {
            var dice = wall.Dice();
            foreach (var place in wall.Row(count, spacing))
            {
                place.Window(dice.Chance(litShare));
            }
            return wall;
        }

        /// <summary>A panelled door that stands on the origin, with a step.</summary>
        public Sketch Door(Paint paint, float width = 1.1f, float height = 2.15f)
        {
            wall.Paint(Paints.DarkWood.Shade(0.7f)).Up(height / 2 + 0.05f).Plate(width + 0.24f, height + 0.1f, 0.06f);
            wall.Paint(Paints.Concrete).At(0, 0, -0.2f).Block(width + 0.5f, 0.1f, 0.4f);
            var leaf = wall.At(0, 0, -0.06f - Layer);
            leaf.Paint(paint).Up(height / 2).Panel(width, height);
            leaf.Paint(paint.Shade(0.75f)).At(0, height * 0.25f, -Layer).Panel(width * 0.64f, height * 0.28f);
            leaf.Paint(Paints.LitWindow.Shade(0.85f)).At(0, height * 0.73f, -Layer).Panel(width * 0.5f, height * 0.2f);
            leaf.Paint(Paints.Chrome).At(width * 0.38f, height * 0.48f, 0).Plate(0.05f, 0.2f, 0.06f);
            return wall;
        }

        /// <summary>A garage door that stands on the origin, rolled up by a share of its height to show the light inside.</summary>
        public Sketch Shutter(float width, float height, float open = 0)
        {
            const float Slat = 0.28f;
            wall.Paint(Paints.Iron).Up(height / 2 + 0.08f).Plate(width + 0.32f, height + 0.16f, 0.06f);
            var front = wall.At(0, 0, -0.06f - Layer);
            var slats = (int)MathF.Round(height * (1 - open) / Slat);
            for (var slat = 0; slat < slats; slat++)
            {
                front.Paint(Paints.Steel).Up(height - (slat + 0.5f) * Slat).Panel(width, Slat - 0.04f);
            }
            if (height - slats * Slat is > Slat and var gap)
            {
                front.Paint(Paints.Orange.Glowing()).Up(gap / 2).Panel(width, gap);
            }
            return wall;
        }

        /// <summary>Striped cloth that slopes out and down from the origin, with a scalloped edge.</summary>
        public Sketch Awning(float width, Paint paint, float reach = 1.2f, float drop = 0.55f)
        {
            var stripes = (int)(width / 1.1f) * 2 + 1;
            var half = width / stripes / 2;
            foreach (var (index, place) in wall.Row(stripes, half * 2).Index())
            {
                Vector3 Edge(float x, float below) => new(x, -drop - below, -reach);
                place
                    .Paint(index % 2 == 0 ? paint : Paints.Cream)
                    .Sheet(Edge(-half, 0), new(-half, 0, 0), new(half, 0, 0), Edge(half, 0))
                    .Face(
                        Edge(-half, 0.13f),
                        Edge(-half, 0),
                        Edge(half, 0),
                        Edge(half, 0.13f),
                        Edge(half / 2, 0.21f),
                        Edge(-half / 2, 0.21f)
                    );
            }
            foreach (var side in wall.Paint(Paints.Iron).BothSides())
            {
                side.Beam(
                    new(width / 2 - 0.05f, -drop - 0.3f, 0),
                    new(width / 2 - 0.05f, -drop - 0.03f, 0.05f - reach),
                    0.04f
                );
            }
            return wall;
        }

        /// <summary>Bricks a little off the wall's paint, scattered over a wall that stands on the origin.</summary>
        public Sketch Brickwork(float width, float height, float bricksPerSquareMetre = 0.9f)
        {
            const float Length = 0.5f;
            const float Course = 0.2f;
            var dice = wall.Dice();
            for (var course = 1; course < height / Course - 1; course++)
            {
                for (
                    var x = -width / 2 + Length * (course % 2 == 0 ? 0.6f : 1.1f);
                    x < (width - Length) / 2;
                    x += Length
                )
                {
                    if (dice.Chance(bricksPerSquareMetre * Length * Course))
                    {
                        var paint = wall.CurrentPaint.Shade(dice.Pick(0.84f, 0.9f, 1.1f));
                        wall.At(x, course * Course, -Layer).Paint(paint).Panel(Length - 0.04f, Course - 0.04f);
                    }
                }
            }
            return wall;
        }

        /// <summary>A pipe that runs down to the origin.</summary>
        public Sketch Drainpipe(float height)
        {
            var pipe = wall.Paint(Paints.Iron.Shade(1.4f));
            pipe.Tube(0.06f, [new(0, height, -0.09f), new(0, 0.3f, -0.09f), new(0, 0.12f, -0.26f)], sides: 5);
            pipe.Up(height).Plate(0.26f, 0.22f, 0.22f);
            return wall;
        }
    }
}
