using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>The land, streets and horizons that the open-air locations share.</summary>
internal static class Outdoors
{
    /// <summary>Where a street's houses begin.</summary>
    public const float BuildingLine = 7;

    private const float StreetLength = 160;
    private const float Kerb = 4.2f;

    extension(Sketch ground)
    {
        /// <summary>Ground from <paramref name="nearEdge"/> to the horizon, a little below the origin.</summary>
        public Sketch Land(Paint paint, float nearEdge = -60)
        {
            const float Depth = 480;
            ground.At(0, -0.04f, nearEdge + Depth / 2).Paint(paint).Floor(900, Depth);
            return ground;
        }

        /// <summary>Stains, drifts or tufts: flat patches a little off a paint, which give bare ground its scale.</summary>
        public Sketch Mottle(Paint paint, float width = 30, float depth = 12)
        {
            const float Cell = 3;
            foreach (var column in ground.Shadowless().Row((int)(width / Cell), Cell))
            {
                foreach (var cell in column.Row((int)(depth / Cell), 0, 0, Cell))
                {
                    var dice = cell.Dice();
                    cell.At(dice.Spread(0.6f), 0.004f, dice.Spread(0.6f))
                        .Turn(dice.Spread(30))
                        .Paint(paint.Shade(dice.Pick(0.92f, 0.95f, 1.05f)))
                        .Sleeve(7, new(0, dice.Between(0.4f, 0.9f), dice.Between(0.2f, 0.6f)), new(0.002f, 0));
                }
            }
            return ground;
        }

        public Sketch Mesas()
        {
            foreach (var place in ground.At(0, 0, 150).Row(11, 52))
            {
                var dice = place.Dice();
                place.At(dice.Spread(14), -0.1f, dice.Spread(35)).Mesa(dice.Between(16, 32), dice.Between(11, 24));
            }
            return ground;
        }

        /// <summary>Cacti, shrubs and stones, strewn over a strip around the origin.</summary>
        public Sketch Scrub(int count, float width, float depth)
        {
            foreach (var column in ground.Row(count, width / count))
            {
                var dice = column.Dice();
                var place = column.At(dice.Spread(0.5f), -0.04f, dice.Spread(depth / 2));
                dice.Pick<Action>(
                    () => place.Cactus(dice.Between(1.8f, 3.4f)),
                    () => place.Shrub(dice.Between(0.35f, 0.7f)),
                    () => place.Rock(dice.Between(0.3f, 0.7f)),
                    () => place.Rock(dice.Between(0.6f, 1.4f))
                )();
            }
            return ground;
        }

        /// <summary>A road through the fighting ground. The land begins beyond it, so that no pixel is shaded twice.</summary>
        public Sketch Roadside(Paint land)
        {
            const float CentreLine = -3;
            ground.At(0, 0, CentreLine).Road(StreetLength, 2 * (Kerb - CentreLine));
            return ground.Land(land, Kerb - 0.5f).Mottle(Paints.Asphalt, 30, 9);
        }

        /// <summary>A road, and a pavement from its far edge to the houses.</summary>
        public Sketch Street()
        {
            ground.Roadside(Paints.Sand);
            ground.At(0, 0, (Kerb + BuildingLine) / 2).Pavement(StreetLength / 2, BuildingLine - Kerb);
            ground.At(-3.4f, 0, 2).Manhole();
            return ground;
        }

        /// <summary>A house on the building line whose front's middle is at <paramref name="x"/>.</summary>
        public Volume TownHouse(float x, Paint paint, float width, float height)
        {
            const float Depth = 7;
            var house = ground.At(x, Roads.KerbHeight, BuildingLine + Depth / 2).Volume(paint, width, height, Depth);
            return (x > 0 ? house.SeenFromLeft() : house).Flat();
        }

        /// <summary>Plain houses that carry a street on to both sides, from <paramref name="start"/> outwards.</summary>
        public Sketch Neighbours(float start)
        {
            const float Width = 8;
            foreach (var side in new[] { -1, 1 })
            {
                for (var index = 0; index < 3; index++)
                {
                    var x = side * (start + (index + 0.5f) * (Width + 0.3f));
                    var dice = ground.At(x, 0, 0).Dice();
                    var paint = dice.Pick(Paints.Adobe, Paints.Plaster, Paints.Teal, Paints.Brick);
                    var front = ground.TownHouse(x, paint, Width, dice.Between(6, 8)).Front;
                    front.Door(Paints.DarkWood).Up(1.7f).Windows(2, 4.6f).Up(2.9f).Windows(3, 2.3f);
                }
            }
            return ground;
        }

        /// <summary>Poles and sagging wires along x.</summary>
        public Sketch PowerLine(int poles, float spacing = 14)
        {
            const float Height = 5.6f;
            foreach (var pole in ground.Paint(Paints.DarkWood).Row(poles, spacing))
            {
                pole.Block(0.2f, Height + 0.4f, 0.2f).Up(Height).Box(0.14f, 0.14f, 1.8f);
                foreach (var wire in pole.Shadowless().Up(Height + 0.1f).Row(2, 0, 0, 1.6f))
                {
                    Vector3 sag = new(spacing / 2, -0.5f, 0);
                    wire.Rod(default, sag, 0.035f).Rod(sag, new(spacing, 0, 0), 0.035f);
                }
            }
            return ground;
        }
    }
}
