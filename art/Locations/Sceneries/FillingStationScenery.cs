using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A filling station on the highway.</summary>
public static class FillingStationScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Ground.Roadside(Paints.Sand).Mesas();
        set.At(0, 10.2f).Apron(Paints.Concrete, 26, 12);
        var canopy = set.At(-1.5f, 7.6f)
            .Up(3.35f)
            .Paint(Paints.Cream)
            .Box(10, 0.7f, 4)
            .Paint(Paints.Red)
            .Box(10.1f, 0.26f, 4.1f);
        canopy.At(0, 0.35f, -2.05f).Sign("LAST CHANCE GAS", Paints.Yellow, 5.6f, 0.95f);
        foreach (var island in set.At(-1.5f, 7).Row(2, 5))
        {
            island.Apron(Paints.Cream, 3, 1.1f, 0.2f).Paint(Paints.Cream).Block(0.28f, 3.1f, 0.28f);
            foreach (var pump in island.Up(0.2f).Row(2, 1.7f))
            {
                Pump(pump);
            }
        }
        var shop = set.At(1, 14).Volume(Paints.Plaster, 12, 3.4f, 5).Flat().Band(Paints.Red, 2.9f).Bricks();
        shop.Front.Door(Paints.Red).At(-3.2f, 1.6f, 0).ShowWindow(3.8f, 1.4f).At(6.8f, -1.6f, 0).Shutter(3, 2.5f, 0.3f);
        set.At(6.6f, 6.6f)
            .RaisedSign("GAS 9.99", Paints.Aqua, 2.8f, 1, 1.9f)
            .Up(3.7f)
            .Emblem(Icons.Fire, Paints.Red, 0.85f, Paints.Cream);
        set.At(-9.6f, 8).Turn(-25).Saloon(Paints.Teal);
        set.At(5.4f, 8).Tyres(4).At(0.9f, 0, 0).Barrel(Paints.Red);
        set.At(0, 28).Scrub(30, 90, 16).At(0, 0, -9).PowerLine(8);
        return set.Finish();
    }

    private static void Pump(Sketch ground)
    {
        ground
            .Paint(Paints.Red.Glossy(0.5f))
            .Up(0.75f)
            .Bevelled(0.7f, 1.5f, 0.5f, 0.08f)
            .At(0, 0.35f, -0.25f)
            .ShowWindow(0.38f, 0.3f, Paints.Cream.Glowing(0.6f));
        ground.Paint(Paints.Cream.Glowing(0.6f)).Up(1.72f).Turn(90).Disc(0.24f, 0.18f);
        ground
            .Paint(Paints.Rubber)
            .Tube(
                0.035f,
                [new(0.35f, 1.2f, 0), new(0.55f, 0.9f, 0), new(0.5f, 0.3f, -0.1f), new(0.38f, 0.8f, -0.2f)],
                sides: 4
            );
    }
}
