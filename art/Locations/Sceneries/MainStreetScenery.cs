using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>Main Street by day, its shops boarded up.</summary>
public static class MainStreetScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Ground.Street().Neighbours(11.2f);
        Shop(set.Ground.TownHouse(-7.3f, Paints.Teal, 7, 4.6f).Boards(), "HARDWARE", Paints.Orange);
        Shop(set.Ground.TownHouse(0, Paints.Brick, 7.2f, 7.4f).Bricks(), "GROCERIES", Paints.Red)
            .Up(5.4f)
            .Windows(3, 2.2f, 0.3f);
        Shop(set.Ground.TownHouse(7.3f, Paints.Plaster, 7, 5).Bricks(), "DRUG STORE", Paints.Baize)
            .At(3.2f, 0, 0)
            .Drainpipe(4.6f);
        var pavement = set.At(0, 4.9f).Up(Roads.KerbHeight);
        pavement.At(-3.7f, 0, 0).StreetLamp().At(14, 0, 0).StreetLamp();
        pavement.At(3.6f, 0, 0).Hydrant().At(-10.8f, 0, 0.9f).ParkBench(Paints.Wood);
        pavement.At(8.8f, 0, 1).Crate().At(-0.9f, 0, 0.2f).Shrub();
        set.At(-10.5f, -3).Crossing(14);
        return set.Finish();
    }

    private static Sketch Shop(Volume house, string name, Paint paint)
    {
        var front = house.Front.Door(Paints.DarkWood);
        front.At(0, 1.4f, -0.1f).Roll(8).Placard("CLOSED", Paints.Red, Paints.Cream, 0.95f, 0.38f);
        foreach (var window in front.Up(1.55f).Row(2, 4.2f))
        {
            window.BoardedUp(1.9f, 1.5f);
        }
        front.Up(3.2f).Awning(6.4f, paint, 1).Up(0.65f).Placard(name, Paints.Cream, paint.Shade(0.7f), 4.4f, 0.85f);
        return front;
    }
}
