using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A depot full of water tankers and blue barrels.</summary>
public static class TankerDepotScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Light.SunLight = new(0.9f, 0.82f, 0.68f);
        var wall = set.Ground.ShopFloor(0x64686C).Hall(Paints.Brick, Paints.Concrete).Brickwork(Indoors.Width, 7, 1.6f);
        wall.Pilasters(Paints.Iron.Shade(1.5f), 6.4f)
            .Up(4.2f)
            .Clerestory(new Paint(Color.Hex(0xA8DCF0), Glow: 1), 2, 12.8f);
        wall.Up(3.9f).Placard("WATER IS MONEY", Paints.Cream, Paints.Blue, 5, 1);
        wall.Paint(Paints.Teal).Tube(0.16f, [new(-14, 3.25f, -0.45f), new(14, 3.25f, -0.45f)]);
        foreach (var (index, side) in set.Ground.BothSides().Index())
        {
            side.At(6.6f, 0, 5.4f).Turn(180).Tanker(index == 0 ? Paints.Blue : Paints.Red, Paints.Chrome);
            side.Paint(Paints.Teal)
                .Tube(0.12f, [new(7.6f, 3.25f, 6.5f), new(7.6f, 3.25f, 5.4f), new(7.6f, 2.9f, 5.4f)]);
            side.At(11.6f, 0, 5.6f).Silo(Paints.Steel, Paints.Blue, 1.1f, 3.2f);
            side.At(3.2f, 0, 4.4f).Pendant(Paints.Steel, 4.4f);
            side.At(3 + index * 3, 0.02f, 2 - index * 4.6f)
                .Shadowless()
                .Paint(new Paint(Color.Hex(0x587C94), Gloss: 0.6f))
                .Sleeve(9, new(0, 1.3f, 0.6f), new(0.002f, 0));
        }
        for (var tier = 0; tier < 3; tier++)
        {
            foreach (var barrel in set.At(0, 6).Up(tier * 0.92f).Row(6 - tier, 0.7f))
            {
                barrel.Barrel(barrel.Dice().Pick(Paints.Blue, Paints.Blue.Shade(1.25f), Paints.Cream));
            }
        }
        return set.Finish();
    }
}
