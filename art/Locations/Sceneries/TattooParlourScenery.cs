using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A tattoo parlour with flash on the walls.</summary>
public static class TattooParlourScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Ground.Tiles(Paints.Iron.Shade(1.6f), Paints.Iron.Shade(2.1f), 1.4f);
        var wall = set.Ground.Hall(0x9C2C34, Paints.Iron).Brickwork(Indoors.Width, 7, 1.4f);
        wall.Up(3.8f).LitSign("INK & IRON", 0x6CB8FF, 4.8f, 1.05f).Up(-1.55f).Emblem(Icons.Tattoo, Paints.Brass, 0.85f);
        Sprite[] designs =
        [
            Icons.Skull,
            Icons.Fire,
            Icons.Dice,
            Icons.Tattoo,
            Icons.Crown,
            Icons.Star,
            Icons.Diamond,
            Icons.Pistol,
            Icons.Flash,
        ];
        foreach (var side in wall.Up(2.9f).Row(2, 12))
        {
            foreach (var sheet in side.Row(3, 2.3f))
            {
                sheet
                    .Paint(Paints.Rubber)
                    .Plate(1.95f, 2.55f, 0.06f)
                    .At(0, 0, -0.08f)
                    .Poster(1.8f, 2.4f, painter => Flash(painter, designs, sheet.Dice()));
            }
        }
        foreach (var station in set.At(0, 5.2f).Row(2, 8.6f))
        {
            Station(station);
        }
        set.At(0, 6.3f).Sofa(Paints.Teal, 2.6f).At(0, 0.012f, -1.4f).Paint(Paints.Wine).Floor(3.4f, 1.4f);
        set.At(-9.4f, 5.8f).Counter(Paints.Iron, Paints.Chrome, Paints.Red, 2.6f);
        set.At(9.2f, 6).PottedPalm();
        return set.Finish();
    }

    private static void Flash(Painter painter, Sprite[] designs, Dice dice)
    {
        const int Columns = 2;
        const int Rows = 3;
        painter.Clear(Paints.Cream.Color);
        var cell = new Vector2(painter.Width / (float)Columns, painter.Height / (float)Rows);
        var size = cell.Y * 0.8f;
        for (var index = 0; index < Columns * Rows; index++)
        {
            var corner = cell * new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) - new Vector2(size / 2);
            var ink = dice.Pick(Paints.Iron, Paints.Red, Paints.Blue, Paints.Baize);
            painter.Draw(dice.Pick(designs), new Rect(corner.X, corner.Y, size, size), ink.Color);
        }
    }

    private static void Station(Sketch ground)
    {
        var seat = ground
            .Paint(Paints.Chrome)
            .Loft(8, new(0, 0.45f), new(0.1f, 0.14f), new(0.6f, 0.14f))
            .Up(0.68f)
            .Paint(Paints.Cream.Glossy(0.4f));
        seat.Bevelled(0.8f, 0.2f, 0.7f, 0.06f).At(-0.72f, 0.36f, 0).Roll(-45).Bevelled(1.1f, 0.2f, 0.7f, 0.06f);
        seat.At(0.75f, -0.14f, 0).Roll(-20).Bevelled(0.85f, 0.16f, 0.6f, 0.05f);
        var trolley = ground.At(1.9f, 0, 0.5f).Paint(Paints.Red).Block(0.8f, 0.9f, 0.5f).Up(0.9f);
        trolley
            .Scale(0.6f)
            .Bottle(Paints.Aqua)
            .At(0.35f, 0, 0)
            .Bottle(Paints.Yellow)
            .At(-0.7f, 0, 0)
            .Bottle(Paints.Iron);
        var lamp = ground.Pool(Glows.Warm, 4).At(-1.6f, 0, 0.4f).Paint(Paints.Steel);
        lamp.Tube(0.035f, [default, new(0, 1.9f, 0), new(0.9f, 2.3f, -0.3f)], sides: 4)
            .At(0.9f, 2.05f, -0.3f)
            .Cone(0.3f, 0.3f)
            .Paint(Paints.Lamplight)
            .Ball(0.13f, 6);
        ground.At(0.3f, 0, 0.9f).Scale(1, 0.7f, 1).Stool(Paints.Iron);
    }
}
